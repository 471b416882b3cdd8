/*
 * Passes a press on one style's button to the chooser, as the index that SetData stored; before
 * SetData a press does nothing.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The button of one style.</summary>
public sealed class ButtonChooseStyle : QuorBehaviour
{
    private const float LockedAlpha = 0.1f;

    private UIChooseStyle_1_2? _chooser;

    public required Label TextStyle { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }

    public int Index { get; set; }

    public void SetData(UIChooseStyle_1_2 chooser, int index, string styleName) =>
        (_chooser, Index, TextStyle.Text) = (chooser, index, styleName);

    public void SelectStyle() => _chooser?.SnapSlideValue(Index);

    /// <summary>
    /// Changes the look only: a dimmed button still takes presses unless the chooser's BlockUI
    /// covers it.
    /// </summary>
    public void SetTextGoDimOut(bool dim) => CanvasGroup.Alpha = dim ? LockedAlpha : 1;
}
