namespace QuorVale.Match3;

/// <summary>Tells which moves a settled board offers, without changing it.</summary>
public static class MoveFinder
{
    /// <summary>Whether swapping two neighbouring cells would set off a bomb or a disco, or form a run.</summary>
    public static bool IsScoringSwap(this IEngineBoard board, BoardPosition first, BoardPosition second) =>
        IsExplosive(board, first) || IsExplosive(board, second) || SwapFormsRun(board, first, second);

    // Every special counts as a move, whatever it is swapped with.
    internal static bool HasMove(IEngineBoard board, IReadOnlyList<EngineBoardExtension.Pattern> patterns)
    {
        foreach (var cell in board.Grid.Cells())
        {
            if (board.IsSpecialGemType(board.Grid.At(cell).tileId) || AnyFits(patterns, board.Grid, cell))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsExplosive(IEngineBoard board, BoardPosition cell) =>
        board.Grid.At(cell).tileId is (TileIds.Bomb or TileIds.Disco) and var id && board.IsSpecialGemType(id);

    private static bool AnyFits(IReadOnlyList<EngineBoardExtension.Pattern> patterns, TileInfo[,] grid, BoardPosition cell)
    {
        for (var index = 0; index < patterns.Count; index++)
        {
            if (patterns[index].FitsAt(grid, cell))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SwapFormsRun(IEngineBoard board, BoardPosition first, BoardPosition second)
    {
        if (!board.Grid.Contains(second))
        {
            return false;
        }

        var runs = RunFinder.For(board);
        ref var one = ref board.Grid.At(first).tileId;
        ref var other = ref board.Grid.At(second).tileId;
        (one, other) = (other, one);
        var formsRun = runs.HasRunInLinesOf(first) || runs.HasRunInLinesOf(second);
        (one, other) = (other, one);
        return formsRun;
    }
}
