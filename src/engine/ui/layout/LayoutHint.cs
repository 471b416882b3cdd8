namespace QuorVale.Runtime;

/// <summary>Tells the parent's layout what size the object wants, overriding its other sources, or to leave it alone.</summary>
public sealed class LayoutHint : LayoutBehaviour, ILayoutSource, IOptionalLayoutMember
{
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public SizeWish Width { get; set => Change(ref field, value); } = SizeWish.None;

    public SizeWish Height { get; set => Change(ref field, value); } = SizeWish.None;

    public int LayoutPriority { get; set => Change(ref field, value); } = 1;

    public SizeWish Measure(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    public void Set(Axis axis, SizeWish wish) => (Width, Height) = axis == Axis.Horizontal ? (wish, Height) : (Width, wish);
}
