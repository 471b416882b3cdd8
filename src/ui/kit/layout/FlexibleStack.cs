using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A row or column that asks its own parent for spare room when one of its members would use it.</summary>
internal sealed class FlexibleStack : StackLayout
{
    public override SizeWish Measure(Axis axis) => base.Measure(axis) with { Flexible = WantsRoom(axis) ? 1 : SizeWish.Unset };

    private bool WantsRoom(Axis axis)
    {
        foreach (var member in Members())
        {
            if (Layout.Measure(member, axis).Flexible > 0)
            {
                return true;
            }
        }

        return ExpandChildren && axis == Direction;
    }
}
