/*
 * Draws one point as a fill image, set at once or animated.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>One segment of a bar of points.</summary>
public sealed class AbilityAPBarItemUI : Behaviour
{
    public required Image ActiveFillImageRef { get; init; }

    public void SetActiveFill(bool active) => (ActiveFillImageRef.Enabled, ActiveFillImageRef.FillAmount) = (active, active ? 1 : 0);

    /// <summary>
    /// The image stays enabled even after emptying to 0; SetActiveFill(false) is what switches it
    /// off.
    /// </summary>
    public async Task FillWithAnimation(float from, float to, float duration)
    {
        (ActiveFillImageRef.Enabled, ActiveFillImageRef.FillAmount) = (true, from);
        await ActiveFillImageRef.FillTo(to, duration).Eased(Ease.Linear);
    }
}
