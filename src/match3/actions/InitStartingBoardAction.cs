namespace QuorVale.Match3;

/// <summary>Fills the whole board with random colours that form no run.</summary>
public sealed class InitStartingBoardAction : BaseBoardAction
{
    /// <summary>
    /// Draws a colour that does not continue the pair above the cell or the pair to its left. Every draw builds a fresh cell, so a
    /// rejected draw still takes a stamp and later cells stay ordered after it.
    /// </summary>
    internal static TileInfo DrawWithoutRun(IEngineBoard board, BoardPosition cell)
    {
        var colours = board.InitData.AvailableGemType;
        TileInfo drawn;
        do
        {
            drawn = TileInfo.Fresh(cell, colours[board.Random.Next(0, colours.Length)]);
        }
        while (FollowsPair(board.Grid, cell, Axis.Column, drawn.tileId) || FollowsPair(board.Grid, cell, Axis.Row, drawn.tileId));

        return drawn;
    }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        foreach (var cell in engineBoard.Grid.Cells())
        {
            engineBoard.Grid.At(cell) = DrawWithoutRun(engineBoard, cell);
        }

        return this;
    }

    private static bool FollowsPair(TileInfo[,] grid, BoardPosition cell, Axis axis, int id)
    {
        var near = cell - axis.Step();
        var far = near - axis.Step();
        return grid.Contains(far) && grid.At(far).tileId == id && grid.At(near).tileId == id;
    }
}
