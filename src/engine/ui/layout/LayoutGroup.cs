using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Places the active children of its object. Switched off, it leaves them where they are.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutSource, ILayoutController
{
    private readonly List<UiRect> _members = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public bool ArrangesChildren => true;

    public abstract SizeWish Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    /// <summary>Puts a child at a distance from the group's left or top edge.</summary>
    protected static void Place(UiRect child, Axis axis, float start, float length)
    {
        (child.AnchorMin, child.AnchorMax) = (Anchor.TopLeft, Anchor.TopLeft);
        child.SizeDelta = child.SizeDelta.WithAxis(axis, length);
        var position = axis == Axis.Horizontal ? start + (length * child.Pivot.X) : -start - (length * (1f - child.Pivot.Y));
        child.AnchoredPosition = child.AnchoredPosition.WithAxis(axis, position);
    }

    /// <summary>The children that take part; valid until the next call.</summary>
    protected List<UiRect> Members()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect { SceneObject.ActiveSelf: true } rect
                && rect.Get<IOptionalLayoutMember>() is not { Enabled: true, IgnoreLayout: true })
            {
                _members.Add(rect);
            }
        }

        return _members;
    }

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    protected float Room(Axis axis) => UiRect.Size.Along(axis) - PaddingAlong(axis);

    /// <summary>Where content of that length begins, from the left or top edge.</summary>
    protected float StartOf(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + ((Room(axis) - length) * Alignment.X)
        : Padding.Top + ((Room(axis) - length) * (1f - Alignment.Y));
}
