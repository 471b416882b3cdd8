/*
 * Empties all listed cells first and only then shifts the board, so that one pass per column sees
 * the full gap under each gem. It neither refills the holes left at the top nor looks for runs.
 */
namespace QuorVale.Match3;

/// <summary>Empties the listed cells without counting their gems, and lets the gems above fall into them.</summary>
public sealed class DropGemBoardAction : BaseBoardAction
{
    public List<DropDefine> DroppingGemDefineList { get; } = [];

    public List<BoardPosition> DestroyGemList { get; init; } = [];

    public static void ResetTileIdAtPosition(BoardPosition pos, TileInfo[,] grid) => grid.At(pos).tileId = TileIds.Empty;

    public static int GetTileIdAtGridPostion(BoardPosition pos, TileInfo[,] grid) => grid.At(pos).tileId;

    public static void SetTileIdForGridAtPosition(int tileID, BoardPosition pos, TileInfo[,] grid) => grid.At(pos).TileId = tileID;

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        foreach (var cell in DestroyGemList)
        {
            ResetTileIdAtPosition(cell, engineBoard.Grid);
        }

        foreach (var (tile, distance) in engineBoard.ShiftBoard())
        {
            // The tile is a copy from before the fall: a gem at row 2 with two empty cells below
            // it goes from row 2 to row 4.
            DroppingGemDefineList.Add(new DropDefine(tile.Position, tile.Position + new BoardPosition(distance, 0)));
        }

        return this;
    }

    /// <summary>The fall of one gem.</summary>
    public sealed record DropDefine(BoardPosition from, BoardPosition to);
}
