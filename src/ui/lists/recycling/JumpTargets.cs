using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI;

/// <summary>Works out the scroll position at which an item of a list lies at a given point of its view.</summary>
internal sealed class JumpTargets(QuorScroller scroller, CellStrip strip)
{
    /// <summary>Keeps a view that rests on the border of two cells in the later one, despite rounding.</summary>
    private const float BorderNudge = 0.1f;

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
            LoopJumpDirectionEnum.Up => offset + Towards(-1, dataIndex, scrollerOffset),
            LoopJumpDirectionEnum.Down => offset + Towards(1, dataIndex, scrollerOffset),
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
    /// The item's next occurrence strictly on that side of the watched cell. It may lie beyond the laid-out copies. Chosen among the
    /// three copies alone, a jump down from a view whose watched cell lies in the last copy would go to the first, a whole loop and
    /// more the wrong way: in a loop of 20 cells of 100 watched at its end from 3500, a jump down to item 2 would travel 4300 up.
    /// </summary>
    private float Towards(int side, int dataIndex, float scrollerOffset)
    {
        var watched = strip.IndexAt(scroller.ScrollPosition + (scroller.ScrollRectSize * scrollerOffset) + BorderNudge);
        var copiesFromMiddle = (watched / strip.DataCount) - (strip.LoopFirstCellIndex / strip.DataCount);
        var isAheadInThisCopy = (dataIndex - (watched % strip.DataCount)) * side > 0;
        return InCopy(1, dataIndex) + ((copiesFromMiddle + (isAheadInThisCopy ? 0 : side)) * strip.Period);
    }
}
