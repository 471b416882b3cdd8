using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Takes up the spare length of whichever row or column it stands in.</summary>
internal sealed class Spring : LayoutBehaviour, ILayoutSource
{
    public SizeWish Measure(Axis axis) => new(0, 0, Transform.Parent?.Get<StackLayout>()?.Direction == axis ? 1 : 0);
}
