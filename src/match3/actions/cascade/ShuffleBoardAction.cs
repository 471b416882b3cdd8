namespace QuorVale.Match3;

/// <summary>
/// Rearranges a board that offers no move, so that it has no run and one planted move. Gems that cannot be arranged that way are
/// replaced by a fresh deal. Only tile ids change: colours and statuses stay in their cells.
/// </summary>
public sealed class ShuffleBoardAction : BaseBoardAction
{
    private const int MaxAttempts = 100;
    private const int GroupSize = RunFinder.MinimumRun;

    public TileInfo[,] NewGridState { get; private set; } = new TileInfo[0, 0];

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        if (!TryRearrange(engineBoard))
        {
            DealFreshBoard(engineBoard);
        }

        NewGridState = (TileInfo[,])engineBoard.Grid.Clone();
        return this;
    }

    private static bool TryRearrange(IEngineBoard board)
    {
        var gems = board.Grid.Cast<TileInfo>().Select(tile => tile.tileId).ToArray();
        var plantable = Array.FindAll(board.InitData.AvailableGemType, colour => gems.Count(colour) >= GroupSize);
        if (plantable.Length == 0 || board.GridSize.Row < GroupSize || board.GridSize.Column < GroupSize)
        {
            return false;
        }

        var potentialMatch3Tile = GetPotentialMatch3(board);
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            RemoveAllTileId(board.Grid);
            var rest = PutPotentialMatch3ToBoard(board.Grid, potentialMatch3Tile, plantable[board.Random.Next(0, plantable.Length)], gems);
            if (FindValidShuffleBoard(board, rest))
            {
                return true;
            }
        }

        return false;
    }

    // A vertical line of three with one cell pushed sideways: one swipe from a run.
    private static BoardPosition[] GetPotentialMatch3(IEngineBoard board)
    {
        var row = board.Random.Next(0, board.GridSize.Row - 2);
        var column = board.Random.Next(1, board.GridSize.Column - 1);
        BoardPosition[] group = [new(row, column), new(row + 1, column), new(row + 2, column)];
        group[board.Random.Next(0, GroupSize)] += new BoardPosition(0, int.IsOddInteger(row) ? 1 : -1);
        return group;
    }

    private static void RemoveAllTileId(TileInfo[,] grid)
    {
        foreach (var cell in grid.Cells())
        {
            grid.At(cell).tileId = TileIds.Empty;
        }
    }

    private static Span<int> PutPotentialMatch3ToBoard(TileInfo[,] grid, BoardPosition[] group, int colour, Span<int> gems)
    {
        foreach (var cell in group)
        {
            grid.At(cell).TileId = colour;
            gems = SetAside(gems, gems.IndexOf(colour));
        }

        return gems;
    }

    private static bool FindValidShuffleBoard(IEngineBoard board, Span<int> gems)
    {
        foreach (var cell in board.Grid.Cells())
        {
            if (!board.Grid.At(cell).IsEmpty)
            {
                continue;
            }

            if (PlaceAny(board, cell, gems) is not { } placed)
            {
                return false;
            }

            gems = SetAside(gems, placed);
        }

        return true;
    }

    // Tries the gems in random order, each at most once, and returns the index of the one that it left in the cell.
    private static int? PlaceAny(IEngineBoard board, BoardPosition cell, Span<int> untried)
    {
        while (!untried.IsEmpty)
        {
            var index = board.Random.Next(0, untried.Length);
            if (IsValidTileIdAtPosition(board, untried[index], cell))
            {
                return index;
            }

            untried = SetAside(untried, index);
        }

        return null;
    }

    // A gem fits where it leaves no three equal ids side by side in its row or its column.
    private static bool IsValidTileIdAtPosition(IEngineBoard board, int tileId, BoardPosition cell)
    {
        board.Grid.At(cell).TileId = tileId;
        if (EngineBoardExtension.ThereIsMatch3InColumn(cell.Row, board) || EngineBoardExtension.ThereIsMatch3InRow(cell.Column, board))
        {
            board.Grid.At(cell).tileId = TileIds.Empty;
            return false;
        }

        return true;
    }

    // Moves one gem behind the others, so that the underlying array always keeps every gem for the next attempt.
    private static Span<int> SetAside(Span<int> gems, int index)
    {
        (gems[index], gems[^1]) = (gems[^1], gems[index]);
        return gems[..^1];
    }

    // Bounded as well, because a board can be too small ever to offer a move.
    private static void DealFreshBoard(IEngineBoard board)
    {
        var attempts = 0;
        do
        {
            foreach (var cell in board.Grid.Cells())
            {
                board.Grid.At(cell).TileId = InitStartingBoardAction.DrawWithoutRun(board, cell).tileId;
            }
        }
        while (++attempts < MaxAttempts && !board.IsBoardAvailableToMatch());
    }
}
