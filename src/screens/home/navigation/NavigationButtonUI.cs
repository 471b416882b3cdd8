using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>One tab of the navigation bar. The chosen one's icon rises and grows.</summary>
public sealed class NavigationButtonUI : QuorBehaviour
{
    private const float ChosenScale = 1.3f;
    private const float ChosenRise = 26;

    private float _restingHeight;

    public required Toggle ToggleBtn { get; init; }

    public required Image IconBtn { get; init; }

    public required Label TextBtn { get; init; }

    public void SetActiveToggle(bool active)
    {
        ToggleBtn.SetWithoutNotice(active);
        TextBtn.Color = active ? Palette.Gold : Palette.SecondaryText;
        IconBtn.KillTweens();
        IconBtn.ScaleTo(active ? ChosenScale : 1f, Pace.Enter).Eased(Ease.OutBack);
        IconBtn.AnchoredMoveTo(new Vector2(0, _restingHeight + (active ? ChosenRise : 0)), Pace.Enter).Eased(Ease.OutBack);
    }

    protected override void QuorAwake() => _restingHeight = IconBtn.UiRect.AnchoredPosition.Y;
}
