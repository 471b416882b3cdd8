/*
 * Describes a rectangle by its inclusive edges, from which smaller ranges are cut and a struct
 * cursor walks the cells.
 */
namespace QuorVale.Match3;

/// <summary>A rectangle of cells, corners included, that <c>foreach</c> walks in row-major order without allocating.</summary>
public readonly record struct CellRange(int Top, int Left, int Bottom, int Right)
{
    public int Count => (Bottom - Top + 1) * (Right - Left + 1);

    public Enumerator GetEnumerator() => new(this);

    /// <summary>
    /// The edges are clamped to this range, so radius 1 around (0, 0) of an 8 by 8 range leaves 4
    /// cells.
    /// </summary>
    public CellRange Around(BoardPosition centre, int radius) => new(
        Math.Max(Top, centre.Row - radius),
        Math.Max(Left, centre.Column - radius),
        Math.Min(Bottom, centre.Row + radius),
        Math.Min(Right, centre.Column + radius));

    internal CellRange LineThrough(BoardPosition cell, Axis axis) =>
        axis == Axis.Row ? this with { Top = cell.Row, Bottom = cell.Row } : this with { Left = cell.Column, Right = cell.Column };

    /// <summary>The cursor of a walk over a range.</summary>
    public struct Enumerator(CellRange range)
    {
        private int row = range.Top;
        /// <summary>
        /// One column short, because MoveNext steps before the first read.
        /// </summary>
        private int column = range.Left - 1;

        public readonly BoardPosition Current => new(row, column);

        public bool MoveNext()
        {
            if (++column > range.Right)
            {
                column = range.Left;
                row++;
            }

            // The column test ends the walk for a range without columns, where even Left lies
            // beyond Right.
            return row <= range.Bottom && column <= range.Right;
        }
    }
}
