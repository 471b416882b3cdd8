using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>One tab of the navigation bar. The chosen one's icon rises and grows, and sinks back when another is chosen.</summary>
public sealed class NavigationButtonUI : QuorBehaviour
{
    private const float ChosenScale = 1.3f;
    private const float ChosenRise = 26;

    private float _restingHeight;

    public required Toggle ToggleBtn { get; init; }

    public required Image IconBtn { get; init; }

    public required Label TextBtn { get; init; }

    /// <summary>Marks the tab chosen or not; its icon does not move.</summary>
    public void SetActiveToggle(bool active)
    {
        ToggleBtn.SetWithoutNotice(active);
        TextBtn.Color = active ? Palette.Gold : Palette.SecondaryText;
    }

    /// <summary>Raises the icon of the tab just chosen, or lowers that of the tab just left.</summary>
    public void PlayFadeVfx(bool isFadeIn)
    {
        IconBtn.KillTweens();
        IconBtn.ScaleTo(isFadeIn ? ChosenScale : 1f, Pace.Enter).Eased(Ease.OutBack);
        IconBtn.AnchoredMoveTo(RaisedBy(isFadeIn), Pace.Enter).Eased(Ease.OutBack);
    }

    /// <summary>Puts the icon where the chosen tab's rests, with no motion, as the bar starts.</summary>
    public void StandRaised()
    {
        IconBtn.KillTweens();
        IconBtn.Transform.LocalScale = new Vector3(ChosenScale, ChosenScale, 1);
        IconBtn.UiRect.AnchoredPosition = RaisedBy(true);
    }

    private Vector2 RaisedBy(bool isRaised) => new(0, _restingHeight + (isRaised ? ChosenRise : 0));

    protected override void QuorAwake() => _restingHeight = IconBtn.UiRect.AnchoredPosition.Y;
}
