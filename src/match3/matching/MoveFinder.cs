namespace QuorVale.Match3;

/// <summary>Tells which moves a settled board offers, without changing it.</summary>
public static class MoveFinder
{
    /// <summary>Whether swapping two neighbouring cells would set off a bomb or a disco, or form a run.</summary>
    public static bool IsScoringSwap(this IEngineBoard board, BoardPosition first, BoardPosition second) =>
        IsExplosive(board, first) || IsExplosive(board, second) || SwapFormsRun(board, first, second);

    internal static bool HasMove(IEngineBoard board, IReadOnlyList<EngineBoardExtension.Pattern> patterns)
    {
        var hasRainbow = false;
        foreach (var cell in board.Grid.Cells())
        {
            if (IsExplosive(board, cell) || AnyFits(patterns, board.Grid, cell))
            {
                return true;
            }

            hasRainbow |= board.Grid.At(cell).tileId == TileIds.Rainbow;
        }

        // The patterns know no wildcards, and a rainbow is no move by itself: a rainbow swapped with a plain gem fails
        // unless it forms a run. Counting every rainbow as a move, as the bombs and discos are, would leave a board whose
        // only rainbow can join no run unshuffled, with no swap that succeeds.
        return hasRainbow && AnySwapFormsRun(board);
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

    private static bool AnySwapFormsRun(IEngineBoard board)
    {
        foreach (var cell in board.Grid.Cells())
        {
            if (SwapFormsRun(board, cell, cell + Axis.Row.Step()) || SwapFormsRun(board, cell, cell + Axis.Column.Step()))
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
