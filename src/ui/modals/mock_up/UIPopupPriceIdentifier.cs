/*
 * Setting the price shows it at once, while the counter replays it from zero on a task that a new
 * count or a disable ends.
 */
using System.Globalization;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The price tag of a mocked-up window, which can count up to its price.</summary>
public sealed class UIPopupPriceIdentifier : UIPopupElementIdentifier
{
    private readonly TaskTokenHelper _counting = new();

    public int CountFPS { get; set; } = 30;

    public float Duration { get; set; } = 1f;

    [Transient]
    public int Price
    {
        get;
        set
        {
            Show(value);
            field = value;
        }
    }

    public void AnimateCoinCounter()
    {
        // The old count is cleared before the new token is taken, so two counts do not write to
        // the label in turn.
        _counting.ClearRunningTasks();
        CountUpTo(Price, _counting.Token).Forget();
    }

    protected override void OnDisable() => _counting.ClearRunningTasks();

    private async Task CountUpTo(int target, CancellationToken token)
    {
        // Rounding up keeps the step at 1 or more for a positive target, so the loop ends. A price
        // of 100 at 30 steps a second for 1 second gives 4, and so 25 steps.
        var step = Math.Ceiling(target / ((double)Duration * CountFPS));
        for (var shown = 0; shown < target;)
        {
            shown = (int)Math.Min(shown + step, target);
            Show(shown);
            await Wait.Seconds(1.0 / CountFPS, token);
        }
    }

    private void Show(int price)
    {
        // The pattern follows the digit count, because a longer one would put its spaces before a
        // short number; 1234 becomes "1 234".
        var format = price.ToString(CultureInfo.InvariantCulture).Length switch
        {
            <= 3 => "###",
            <= 6 => "### ###",
            _ => "### ### ###",
        };
        Get<Label>()?.Text = price.ToString(format, CultureInfo.InvariantCulture);
    }
}
