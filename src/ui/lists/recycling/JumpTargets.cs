using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI;

/// <summary>Works out the scroll position at which an item of a list lies at a given point of its view.</summary>
internal sealed class JumpTargets(QuorScroller scroller, CellStrip strip)
{
    /// <summary>Keeps a view that rests on the border of two cells in the later one.</summary>
    private const float BorderNudge = 0.0001f;

    private const int CopiesToChooseFrom = 3;

    public float Find(int dataIndex, float scrollerOffset, float cellOffset, bool useSpacing, LoopJumpDirectionEnum direction)
    {
        var offset = (CellLength(dataIndex, useSpacing) * cellOffset) - (scroller.ScrollRectSize * scrollerOffset)
            + (scrollerOffset == 1f ? scroller.padding.Bottom : 0f);
        var spacing = useSpacing ? scroller.spacing : 0f;
        if (!strip.Loops)
        {
            return Math.Clamp(offset + strip.PositionOf(dataIndex) - spacing, 0f, scroller.ScrollSize);
        }

        return direction switch
        {
            LoopJumpDirectionEnum.Closest => Closest(dataIndex, offset),
            LoopJumpDirectionEnum.Up or LoopJumpDirectionEnum.Down => offset + Towards(direction, dataIndex, scrollerOffset),
            _ => 0f,
        } - spacing;
    }

    private float CellLength(int dataIndex, bool useSpacing)
    {
        var gaps = dataIndex > 0 && dataIndex < scroller.NumberOfCells - 1 ? 2 : 1;
        var isItem = dataIndex >= 0 && dataIndex < scroller.NumberOfCells;
        return (isItem ? scroller.SizeOfItem(dataIndex) : 0f) + (useSpacing ? gaps * scroller.spacing : 0f);
    }

    /// <summary>Copy 0 lies before the middle one, copy 2 after it.</summary>
    private float InCopy(int copy, int dataIndex) =>
        strip.PositionOf(strip.LoopFirstCellIndex + ((copy - 1) * strip.DataCount) + dataIndex);

    private float Closest(int dataIndex, float offset)
    {
        var best = offset + InCopy(0, dataIndex);
        for (var copy = 1; copy < CopiesToChooseFrom; copy++)
        {
            var candidate = offset + InCopy(copy, dataIndex);
            best = MathF.Abs(candidate - scroller.ScrollPosition) <= MathF.Abs(best - scroller.ScrollPosition) ? candidate : best;
        }

        return best;
    }

    /// <summary>
    /// The item in one of the three copies, chosen by the copy that the watched cell lies in: the copy where the item lies on the
    /// asked side of the watched cell, or a whole copy further when the watched cell is the item at an end of the copies.
    /// </summary>
    private float Towards(LoopJumpDirectionEnum direction, int dataIndex, float scrollerOffset)
    {
        var count = strip.DataCount;
        var watched = strip.IndexAt(scroller.ScrollPosition + (scroller.ScrollRectSize * scrollerOffset) + BorderNudge);
        var copy = watched < count ? 1 : watched < 2 * count ? 2 : 3;
        var inWatchedCopy = dataIndex + ((copy - 1) * count);
        var (before, middle, after) = (InCopy(0, dataIndex), InCopy(1, dataIndex), InCopy(2, dataIndex));
        if (direction == LoopJumpDirectionEnum.Down)
        {
            return inWatchedCopy > watched ? ByCopy(copy, before, middle, after)
                : watched == inWatchedCopy && copy == 3 ? after + strip.GroupLength
                : ByCopy(copy, middle, after, before);
        }

        return inWatchedCopy < watched ? ByCopy(copy, before, middle, after)
            : watched == dataIndex && copy == 1 ? before - strip.GroupLength
            : ByCopy(copy, after, before, middle);
    }

    private static float ByCopy(int copy, float first, float second, float third) => copy switch
    {
        1 => first,
        2 => second,
        _ => third,
    };
}
