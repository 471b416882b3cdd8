/*
 * Adds a multiplier label to a gem card and widens the inherited pulse to take in both labels.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>A gem card whose score can be shown with the multiplier that a style put on it.</summary>
public abstract class MultipliedGemCard : GemInfoCard
{
    public required Label TextMultipleGem { get; init; }

    protected void HideMultiple()
    {
        TextMultipleGem.SetActive(false);
        // From zero scale, the next pulse makes the multiplier grow out of nothing.
        TextMultipleGem.Transform.LocalScale = Vector3.Zero;
    }

    protected void ShowMultiple(float multiple)
    {
        TextMultipleGem.ShowMultiple(multiple);
        TextScore.Tint(CommonGameVisualConfig.ColorOfMultiple(multiple));
    }

    /// <summary>
    /// The multiplier moves before the score in both phases: 0.15 + 0.15 + 0.1 + 0.1 = 0.5 s, or
    /// 0.25 s while it is hidden.
    /// </summary>
    protected override async Task Throb()
    {
        await ScaleInTurn(ScoreLabels.Swell, ScoreLabels.SwellSeconds);
        await ScaleInTurn(1, ScoreLabels.SettleSeconds);
    }

    private async Task ScaleInTurn(float scale, float seconds)
    {
        if (TextMultipleGem.SceneObject.ActiveSelf)
        {
            await TextMultipleGem.ScaleTo(scale, seconds);
        }

        await TextScore.ScaleTo(scale, seconds);
    }
}
