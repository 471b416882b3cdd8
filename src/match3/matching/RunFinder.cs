namespace QuorVale.Match3;

/// <summary>Finds runs: lines of three or more equal gems, in which a rainbow joins the run of whatever follows it.</summary>
internal readonly struct RunFinder(TileInfo[,] grid, Dictionary<int, int> ignoredIds)
{
    public const int MinimumRun = 3;

    public static RunFinder For(IEngineBoard board) => new(board.Grid, board.InitData.IgnoreTileIds);

    public static bool HasThreeEqual(TileInfo[,] grid, BoardPosition lineStart, Axis axis)
    {
        var (previous, count) = (TileIds.Empty, 0);
        foreach (var cell in grid.Cells().LineThrough(lineStart, axis))
        {
            var id = grid.At(cell).tileId;
            count = id == previous && id != TileIds.Empty ? count + 1 : 1;
            previous = id;
            if (count == MinimumRun)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Marks every run, rows before columns, and tells whether there was one.</summary>
    public bool MarkAll(TileInfoExtra[,] matches, List<GemType>? matchedGems)
    {
        var found = false;
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            found |= ScanLine(new(row, 0), Axis.Row, matches, matchedGems);
        }

        for (var column = 0; column < grid.GetLength(1); column++)
        {
            found |= ScanLine(new(0, column), Axis.Column, matches, matchedGems);
        }

        return found;
    }

    /// <summary>Whether the cell's row or column holds a run anywhere.</summary>
    public bool HasRunInLinesOf(BoardPosition cell) =>
        ScanLine(cell with { Column = 0 }, Axis.Row, null, null) || ScanLine(cell with { Row = 0 }, Axis.Column, null, null);

    // Walks a line from its start, keeping the id of the run at hand, the last cell taken into it and its length. Without a match
    // grid it stops at the first run.
    private bool ScanLine(BoardPosition lineStart, Axis axis, TileInfoExtra[,]? matches, List<GemType>? matchedGems)
    {
        Span<int> ids = stackalloc int[LineLength(axis)];
        ReadLine(lineStart, axis, ids);
        if (ids.Length < 2)
        {
            return false;
        }

        var (current, end, count, found) = (ids[0], 0, 1, false);
        for (var index = 1; index < ids.Length; index++)
        {
            if (current == TileIds.Empty || ignoredIds.ContainsKey(current))
            {
                (current, count, end) = (ids[index], 1, index);
            }
            else if (current == TileIds.Rainbow)
            {
                (current, count, end) = (ids[index], count + 1, index);
            }
            else
            {
                var skippedRainbows = false;
                while (ids[index] == TileIds.Rainbow)
                {
                    (count, skippedRainbows) = (count + 1, true);
                    if (index == ids.Length - 1)
                    {
                        break;
                    }

                    index++;
                }

                if (ids[index] == current)
                {
                    (count, end) = (count + 1, index);
                    continue;
                }

                if (count >= MinimumRun)
                {
                    // A run that ends in rainbows takes them all, and goes by the rainbow.
                    while (skippedRainbows && end + 1 < ids.Length && ids[end + 1] == TileIds.Rainbow)
                    {
                        (end, current) = (end + 1, TileIds.Rainbow);
                    }

                    if (matches is null)
                    {
                        return true;
                    }

                    Mark(lineStart, axis, end, count, current, matches, matchedGems);
                    found = true;
                }

                // The last rainbow skipped also opens the next run.
                if (skippedRainbows && index < ids.Length - 1)
                {
                    index--;
                }

                (current, count, end) = (ids[index], 1, index);
            }
        }

        if (count >= MinimumRun && matches is not null)
        {
            Mark(lineStart, axis, end, count, current, matches, matchedGems);
        }

        return found || count >= MinimumRun;
    }

    private void Mark(
        BoardPosition lineStart, Axis axis, int end, int count, int id, TileInfoExtra[,] matches, List<GemType>? matchedGems)
    {
        for (var index = end; index > end - count && index >= 0; index--)
        {
            var cell = lineStart + (axis.Step() * index);
            matches.Mark(grid.At(cell));
            matches.RunLength(cell, axis) = count;
        }

        EngineBoardExtension.UpdateMatchedGemList(matchedGems, (GemType)id);
    }

    private int LineLength(Axis axis) => axis == Axis.Row ? grid.GetLength(1) : grid.GetLength(0);

    private void ReadLine(BoardPosition cell, Axis axis, Span<int> ids)
    {
        var step = axis.Step();
        for (var index = 0; index < ids.Length; index++, cell += step)
        {
            ids[index] = grid.At(cell).tileId;
        }
    }
}
