namespace QuorVale.Match3;

/// <summary>Finds runs: lines of three or more equal gems, in which a rainbow stands for any colour.</summary>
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

    private bool CanJoinRun(int id) => id > TileIds.None && !ignoredIds.ContainsKey(id);

    /// <summary>Marks every run, rows before columns, and tells whether there was one.</summary>
    public bool MarkAll(TileInfoExtra[,] matches, List<GemType>? matchedGems)
    {
        var found = false;
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            found |= MarkLine(new(row, 0), Axis.Row, matches, matchedGems);
        }

        for (var column = 0; column < grid.GetLength(1); column++)
        {
            found |= MarkLine(new(0, column), Axis.Column, matches, matchedGems);
        }

        return found;
    }

    /// <summary>Whether the cell's row or column holds a run anywhere.</summary>
    public bool HasRunInLinesOf(BoardPosition cell) =>
        HasRun(cell with { Column = 0 }, Axis.Row) || HasRun(cell with { Row = 0 }, Axis.Column);

    // The length of the stretch of compatible gems that opens the line: at least 1, so that a scan always advances.
    // An empty cell or an ignored id ends a stretch even right after a rainbow. Letting a rainbow take on whatever
    // id follows it would pull a blank or a bomb into "8 8 6" at a line's end, and would lose the run of three
    // rainbows in "8 8 8 6 1", because the bomb would then restart the count.
    private static int LeadingStretch(ReadOnlySpan<int> ids)
    {
        var colour = ids[0];
        var length = 1;
        while (colour != TileIds.None && length < ids.Length && ids[length] != TileIds.None)
        {
            if (colour == TileIds.Rainbow)
            {
                colour = ids[length];
            }
            else if (ids[length] != colour && ids[length] != TileIds.Rainbow)
            {
                break;
            }

            length++;
        }

        return length;
    }

    private static bool TryFindRun(ReadOnlySpan<int> ids, ref int next, out int start, out int length)
    {
        while (next + MinimumRun <= ids.Length)
        {
            start = next;
            length = LeadingStretch(ids[start..]);

            // A rainbow that closes one stretch also opens the next.
            var sharesLast = length > 1 && ids[start + length - 1] == TileIds.Rainbow;
            next += sharesLast ? length - 1 : length;
            if (length >= MinimumRun)
            {
                return true;
            }
        }

        (start, length) = (0, 0);
        return false;
    }

    private bool HasRun(BoardPosition lineStart, Axis axis)
    {
        Span<int> ids = stackalloc int[LineLength(axis)];
        ReadLine(lineStart, axis, ids);
        var next = 0;
        return TryFindRun(ids, ref next, out _, out _);
    }

    private bool MarkLine(BoardPosition lineStart, Axis axis, TileInfoExtra[,] matches, List<GemType>? matchedGems)
    {
        Span<int> ids = stackalloc int[LineLength(axis)];
        ReadLine(lineStart, axis, ids);
        var (next, found) = (0, false);
        while (TryFindRun(ids, ref next, out var start, out var length))
        {
            for (var index = start; index < start + length; index++)
            {
                var cell = lineStart + (axis.Step() * index);
                matches.Mark(grid.At(cell));
                matches.RunLength(cell, axis) = length;
            }

            // A run goes by its last gem, so one that ends in a rainbow is reported as a rainbow.
            EngineBoardExtension.UpdateMatchedGemList(matchedGems, (GemType)ids[start + length - 1]);
            found = true;
        }

        return found;
    }

    private int LineLength(Axis axis) => axis == Axis.Row ? grid.GetLength(1) : grid.GetLength(0);

    private void ReadLine(BoardPosition cell, Axis axis, Span<int> ids)
    {
        var step = axis.Step();
        for (var index = 0; index < ids.Length; index++, cell += step)
        {
            var id = grid.At(cell).tileId;
            ids[index] = CanJoinRun(id) ? id : TileIds.None;
        }
    }
}
