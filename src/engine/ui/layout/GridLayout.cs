/*
 * Gives participating children one cell size and derives row and column from their index. With
 * Columns at 0 the column count follows the current width, and the row count follows from that.
 * Widths must therefore be arranged before heights are measured, the order Layout keeps.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Sets its children in equal cells, row by row.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 takes as many as the width holds.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Aligns a short last row by itself instead of under the first columns.</summary>
    public bool AlignLastRow { get; set => Change(ref field, value); }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one spacing is added first: room 320, cells 100 and
    /// spacing 10 give 330 / 110 = 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    public override SizeWish Measure(Axis axis)
    {
        var length = Extent(axis, CellsAlong(axis, Members().Count)) + PaddingAlong(axis);
        // Free to wrap, the grid can shrink to one column, so its minimum width is one cell.
        return new SizeWish(axis == Axis.Horizontal && Columns == 0 ? CellSize.X + PaddingAlong(axis) : length, length, SizeWish.Unset);
    }

    public override void Arrange(Axis axis)
    {
        var members = Members();
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            // Counts the members from this row on, which CellsAlong caps at a full row: 7 in 3
            // columns leave 1 for the last.
            var counted = AlignLastRow && axis == Axis.Horizontal ? members.Count - (row * ColumnCount) : members.Count;
            var offset = (axis == Axis.Horizontal ? column : row) * (CellSize + Spacing).Along(axis);
            Place(members[i], axis, StartOf(axis, Extent(axis, CellsAlong(axis, counted))) + offset, CellSize.Along(axis));
        }
    }

    private int CellsAlong(Axis axis, int count) =>
        axis == Axis.Horizontal ? Math.Min(count, ColumnCount) : (count + ColumnCount - 1) / ColumnCount;

    private float Extent(Axis axis, int cells) => cells == 0 ? 0f : (cells * (CellSize + Spacing).Along(axis)) - Spacing.Along(axis);
}
