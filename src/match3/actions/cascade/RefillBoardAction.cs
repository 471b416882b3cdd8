/*
 * Fills holes in two passes: the tutorial's queues go first, then random colours take whatever is
 * still empty. Both passes go through Fill, which writes the board and lists the new gem in
 * RefillList.
 */
namespace QuorVale.Match3;

/// <summary>Fills the empty cells: from the tutorial's script while that lasts, otherwise at random.</summary>
public sealed class RefillBoardAction : BaseBoardAction
{
    /// <summary>The position and new id of each filled cell.</summary>
    public List<TileInfo> RefillList { get; } = [];

    protected override void Reset() => RefillList.Clear();

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        if (engineBoard.engineBoardTutorial?.SetupRefillBoard is { } script)
        {
            foreach (var (column, queue) in script)
            {
                FillFromScript(engineBoard.Grid, column, queue);
            }
        }

        FillAtRandom(engineBoard);
        return this;
    }

    /// <summary>
    /// Compares positions in AvailableGemType, not ids. It needs at least two entries to end, which
    /// Init's minimum of three colours provides.
    /// </summary>
    private static int DrawOtherThan(IEngineBoard board, int previous)
    {
        int index;
        do
        {
            index = board.Random.Next(0, board.InitData.AvailableGemType.Length);
        }
        while (index == previous);

        return index;
    }

    private void FillFromScript(TileInfo[,] grid, int column, List<int> queue)
    {
        // Works upwards from the bottom row and uses up the script's own list: with rows 0 and 1
        // empty and a queue of 3, 5, row 1 gets 3 and row 0 gets 5.
        for (var row = grid.GetLength(0) - 1; row >= 0 && queue.Count > 0; row--)
        {
            if (grid[row, column].IsEmpty)
            {
                Fill(grid, new(row, column), queue[0]);
                queue.RemoveAt(0);
            }
        }
    }

    // Never dealing one colour twice in a row keeps free cascades rare.
    private void FillAtRandom(IEngineBoard board)
    {
        var grid = board.Grid;
        // No index equals -1, so the first draw is unrestricted.
        var index = -1;
        foreach (var cell in grid.Cells())
        {
            if (grid.At(cell).IsEmpty)
            {
                index = DrawOtherThan(board, index);
                Fill(grid, cell, board.InitData.AvailableGemType[index]);
            }
        }
    }

    private void Fill(TileInfo[,] grid, BoardPosition cell, int id)
    {
        grid.At(cell).SetGem(id);
        RefillList.Add(TileInfo.Fresh(cell, id));
    }
}
