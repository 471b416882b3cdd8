/*
 * Gives cells and offsets value equality and arithmetic, so that a line can be walked as a start
 * plus a step times an index.
 */
namespace QuorVale.Match3;

/// <summary>A cell of the board, or an offset from one. Row 0 is the top row.</summary>
public readonly record struct BoardPosition(int Row, int Column)
{
    private const int HashStride = 1000;

    public static BoardPosition Invalid => new(-1, -1);

    public static BoardPosition operator +(BoardPosition cell, BoardPosition offset) =>
        new(cell.Row + offset.Row, cell.Column + offset.Column);

    public static BoardPosition operator -(BoardPosition cell, BoardPosition offset) =>
        new(cell.Row - offset.Row, cell.Column - offset.Column);

    public static BoardPosition operator *(BoardPosition offset, int times) => new(offset.Row * times, offset.Column * times);

    /// <summary>
    /// Columns 0 to 999 never share a hash across rows: row 2, column 3 gives 3003. Wider boards
    /// would collide, which slows lookups but leaves equality intact.
    /// </summary>
    public override int GetHashCode() => Column + (Row * HashStride) + HashStride;

    public override string ToString() => $"Row [{Row}] - Column [{Column}]";
}
