namespace QuorVale.Runtime;

/// <summary>Sizes its own rectangle to what its label or layout group prefers.</summary>
public sealed class SizeFitter : LayoutBehaviour, ILayoutController
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    public bool ArrangesChildren => false;

    public void Arrange(Axis axis)
    {
        if ((axis == Axis.Horizontal ? FitsWidth : FitsHeight) && Layout.Measure(UiRect, axis).Preferred is >= 0 and var length)
        {
            UiRect.Size = UiRect.Size.WithAxis(axis, length);
        }
    }
}
