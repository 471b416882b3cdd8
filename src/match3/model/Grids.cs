namespace QuorVale.Match3;

/// <summary>Addresses gem grids and match grids by position.</summary>
public static class Grids
{
    public static ref T At<T>(this T[,] grid, BoardPosition cell) => ref grid[cell.Row, cell.Column];

    public static CellRange Cells<T>(this T[,] grid) => new(0, 0, grid.GetLength(0) - 1, grid.GetLength(1) - 1);

    public static bool Contains<T>(this T[,] grid, BoardPosition cell) =>
        (uint)cell.Row < (uint)grid.GetLength(0) && (uint)cell.Column < (uint)grid.GetLength(1);

    /// <summary>Marks the tile's cell for destruction; the run lengths stay.</summary>
    public static void Mark(this TileInfoExtra[,] matches, in TileInfo tile)
    {
        ref var match = ref matches[tile.Row, tile.Column];
        (match.Row, match.Column, match.TileId) = (tile.Row, tile.Column, tile.tileId);
    }

    internal static ref int RunLength(this TileInfoExtra[,] matches, BoardPosition cell, Axis axis) =>
        ref axis == Axis.Row ? ref matches.At(cell).MatchedByRow : ref matches.At(cell).MatchedByColumn;

    /// <summary>The offset to the next cell along the axis: rightwards or downwards.</summary>
    internal static BoardPosition Step(this Axis axis) => axis == Axis.Row ? new(0, 1) : new(1, 0);

    internal static Axis Across(this Axis axis) => axis == Axis.Row ? Axis.Column : Axis.Row;
}
