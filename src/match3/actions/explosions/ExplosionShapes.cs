/*
 * Turns a shape and a causing gem into a list of tiles, without marking or changing the board. The
 * explosion actions call the row, column, 5x5 and random listers directly, or go through
 * ListOwnExplosion, which hands the configured shape to the board. The dictionary pairs shapes
 * with listers under one signature, and Copy reads the tiles of a range out of the grid for most
 * of them.
 */
using System.Collections.Frozen;

namespace QuorVale.Match3;

/// <summary>Lists the cells that each shape of explosion hits, as copies.</summary>
internal static class ExplosionShapes
{
    private static readonly BoardPosition[] Neighbours = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    public delegate List<TileInfo> Lister(IEngineBoard board, TileInfo cause, int gemNumbers);

    /// <summary>
    /// An entry drops the arguments that its shape has no use for: gemNumbers matters only to
    /// RandomNumberGem, which in turn ignores the cause.
    /// </summary>
    public static FrozenDictionary<SpecialExplosion, Lister> ExplodedTilesListByExplosionType { get; } =
        new Dictionary<SpecialExplosion, Lister>
        {
            [SpecialExplosion.Destroy2x2GemAround] = (board, cause, _) => List2x2GemAround(board.Grid, cause),
            [SpecialExplosion.AllGemThatSameColor] = (board, cause, _) => ListAllGemThatSameColor(board.Grid, cause),
            [SpecialExplosion.Destroy3x3GemAround] = (board, cause, _) => List3x3GemAround(board.Grid, cause),
            [SpecialExplosion.Destroy5x5GemAround] = (board, cause, _) => List5x5GemAround(board.Grid, cause),
            [SpecialExplosion.AllGemInCoordX] = (board, cause, _) => ListAllGemInCoordX(board.Grid, cause),
            [SpecialExplosion.AllGemInCoordY] = (board, cause, _) => ListAllGemInCoordY(board.Grid, cause),
            [SpecialExplosion.RandomNumberGem] = (board, _, gemNumbers) => ListNumberRandomGemInBoard(board, gemNumbers),
        }.ToFrozenDictionary();

    /// <summary>The cells of a special gem's own explosion, given the shape configured for it.</summary>
    public static List<TileInfo> ListOwnExplosion(IEngineBoard board, TileInfo gem, int shape) =>
        board.GetExplodedTilesListByExplosionType(gem, (SpecialExplosion)shape, board.NumberGemsDestroyedByDiscoAndRainbow) ?? [];

    public static List<TileInfo> List5x5GemAround(TileInfo[,] grid, TileInfo cause) => Copy(grid, grid.Cells().Around(cause.Position, 2));

    public static List<TileInfo> ListAllGemInCoordX(TileInfo[,] grid, TileInfo cause) =>
        Copy(grid, grid.Cells().LineThrough(cause.Position, Axis.Row));

    public static List<TileInfo> ListAllGemInCoordY(TileInfo[,] grid, TileInfo cause) =>
        Copy(grid, grid.Cells().LineThrough(cause.Position, Axis.Column));

    /// <summary>Different plain gems at random; all of them when there are no more than asked for.</summary>
    public static List<TileInfo> ListNumberRandomGemInBoard(IEngineBoard board, int gemNumbers)
    {
        var candidates = Copy(board.Grid, board.Grid.Cells());
        // Special gems leave the pool before the draw, so they are not picked and do not count
        // towards gemNumbers.
        candidates.RemoveAll(tile => board.IsSpecialGemType(tile.tileId));
        List<TileInfo> drawn = [];
        while (drawn.Count < gemNumbers && candidates.Count > 0)
        {
            // A drawn tile leaves the pool, so no cell comes up twice. With 3 candidates and
            // gemNumbers 4, the loop ends after 3 draws.
            var index = board.HostRandom.Next(candidates.Count);
            drawn.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>
    /// The four cells that share an edge with the cause, without the cause itself. For a cause at
    /// (0, 0) the offsets (-1, 0) and (0, -1) fall off the grid, which leaves (0, 1) and (1, 0).
    /// </summary>
    private static List<TileInfo> List2x2GemAround(TileInfo[,] grid, TileInfo cause) =>
        [.. Neighbours.Select(offset => cause.Position + offset).Where(cell => grid.Contains(cell)).Select(cell => grid.At(cell))];

    private static List<TileInfo> List3x3GemAround(TileInfo[,] grid, TileInfo cause) => Copy(grid, grid.Cells().Around(cause.Position, 1));

    /// <summary>
    /// Compares with the cause's ColorId rather than its tileId, so that a disco can look for the
    /// colour of the gem it was swapped with.
    /// </summary>
    private static List<TileInfo> ListAllGemThatSameColor(TileInfo[,] grid, TileInfo cause) =>
        Copy(grid, grid.Cells()).FindAll(tile => tile.tileId == cause.ColorId);

    private static List<TileInfo> Copy(TileInfo[,] grid, CellRange range)
    {
        var tiles = new List<TileInfo>(range.Count);
        foreach (var cell in range)
        {
            tiles.Add(grid.At(cell));
        }

        return tiles;
    }
}
