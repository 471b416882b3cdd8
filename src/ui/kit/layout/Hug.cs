/*
 * Writes the preferred length of a label or stack into its rectangle's size, one axis at a time,
 * and remembers what it wrote. An axis whose size no longer matches the remembered one counts as
 * chosen by someone else and is left alone.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Sizes a label or a stack to its content, along each axis for which nobody else has chosen a size.</summary>
internal sealed class Hug : LayoutBehaviour, ILayoutController
{
    private static readonly Vector2 Untouched = SceneObject.Ui(nameof(Untouched)).UiRect.SizeDelta;

    /// <summary>
    /// Starts as the size of a fresh rectangle, so a size set before the first pass already differs
    /// and is kept.
    /// </summary>
    [Authored]
    private Vector2 _lastGiven = Untouched;

    public bool ArrangesChildren => false;

    private bool IsPlacedByParent =>
        Transform.Parent?.Get<LayoutGroup>() is { Enabled: true } && Get<IOptionalLayoutMember>() is not { IgnoreLayout: true };

    public void Arrange(Axis axis)
    {
        var isStretched = UiRect.AnchorMin.Along(axis) != UiRect.AnchorMax.Along(axis);
        if (isStretched || IsPlacedByParent || UiRect.SizeDelta.Along(axis) != _lastGiven.Along(axis))
        {
            return;
        }

        var length = MathF.Max(0, Layout.Measure(UiRect, axis).Preferred);
        if (axis == Axis.Horizontal && Get<Label>() is not null)
        {
            length = MathF.Min(length, Sizes.ContentWidth);
        }

        _lastGiven = _lastGiven.WithAxis(axis, length);
        UiRect.SizeDelta = UiRect.SizeDelta.WithAxis(axis, length);
    }
}
