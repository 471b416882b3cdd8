using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Fades a shade over the board and off again.</summary>
/// <remarks>
/// Each fade runs from its own starting colour to its end and leaves the others running: where two overlap, the one that ends last
/// leaves its state.
/// </remarks>
public sealed class GemBoardBlackCoverWhenDisableInput : Behaviour
{
    private readonly TaskTokenHelper _cancelToken = new();

    public required Graphic MainSprite { get; init; }

    public required Color CoverColor { get; init; }

    public required Color UnCoverColor { get; init; }

    public float AnimateDuration { get; init; } = 0.5f;

    public void Cover() => Fade(UnCoverColor, CoverColor, endsShown: true).Forget();

    public void UnCover() => Fade(CoverColor, UnCoverColor, endsShown: false).Forget();

    public void SetCovered(bool covered)
    {
        if (covered)
        {
            Cover();
        }
        else
        {
            UnCover();
        }
    }

    public void SetActiveMainSprite(bool active) => MainSprite.Enabled = active;

    protected override void OnDisable() => _cancelToken.ClearRunningTasks();

    private async Task Fade(Color from, Color to, bool endsShown)
    {
        var token = _cancelToken.Token;
        SetActiveMainSprite(true);
        for (var timer = 0f; timer < AnimateDuration;)
        {
            await Wait.NextFrame(token);
            timer += Clock.DeltaTime;
            MainSprite.Color = Color.Lerp(from, to, Math.Clamp(timer / AnimateDuration, 0, 1));
        }

        SetActiveMainSprite(endsShown);
    }
}
