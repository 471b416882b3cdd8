namespace QuorVale.Match3;

/// <summary>Settles each rainbow at a crossing: it joins the better run and takes its colour, and the other run survives.</summary>
public sealed class ProcessDestroyRainbowAction(TileInfoExtra[,] matchedTiles) : BaseDestroyAction(matchedTiles)
{
    private const int MinimumRun = RunFinder.MinimumRun;

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        foreach (var cell in MatchedTiles.Cells())
        {
            if (MatchedTiles.At(cell) is not { TileId: TileIds.Rainbow, MatchedByRow: >= MinimumRun, MatchedByColumn: >= MinimumRun })
            {
                continue;
            }

            if (FindLosingRun(engineBoard, cell) is { } loser)
            {
                ClearRun(cell, loser);
            }

            ChangeRainbowTileId(cell);
        }

        RecolourDoomedRainbows(engineBoard.Grid);
        return this;
    }

    // The second id wins a tie; there is no winner unless both have a score.
    private static int? FindHigherTileId(IEngineBoard engineBoard, int tileId1, int tileId2) =>
        engineBoard.GemTypeScoreMap is { } scores
        && scores.TryGetValue((GemType)tileId1, out var score1)
        && scores.TryGetValue((GemType)tileId2, out var score2)
            ? (score1 > score2 ? tileId1 : tileId2)
            : null;

    private Axis? FindLosingRun(IEngineBoard board, BoardPosition rainbow)
    {
        var match = MatchedTiles.At(rainbow);
        if (match.MatchedByRow != match.MatchedByColumn)
        {
            return match.MatchedByRow > match.MatchedByColumn ? Axis.Column : Axis.Row;
        }

        var inRow = FindTileIdByMatched(rainbow, Axis.Row);
        var inColumn = FindTileIdByMatched(rainbow, Axis.Column);
        if (inRow == inColumn || inRow == TileIds.None || inColumn == TileIds.None
            || FindHigherTileId(board, inRow, inColumn) is not { } winner)
        {
            return null;
        }

        return winner == inRow ? Axis.Column : Axis.Row;
    }

    private void ClearRun(BoardPosition rainbow, Axis axis)
    {
        var reach = MatchedTiles.RunLength(rainbow, axis) - 1;
        foreach (var cell in MatchedTiles.Cells().Around(rainbow, reach).LineThrough(rainbow, axis))
        {
            if (MatchedTiles.RunLength(cell, axis) < MinimumRun)
            {
                continue;
            }

            MatchedTiles.RunLength(cell, axis) = 0;
            if (cell != rainbow)
            {
                MatchedTiles.At(cell).TileId = TileIds.None;
            }
        }
    }

    // Without a marked neighbour to take a colour from, the rainbow is destroyed as a rainbow.
    private void ChangeRainbowTileId(BoardPosition rainbow)
    {
        var colour = FindTileIdByMatched(rainbow, MatchedTiles.At(rainbow).MatchedByRow >= MinimumRun ? Axis.Row : Axis.Column);
        if (colour > TileIds.None)
        {
            MatchedTiles.At(rainbow).TileId = colour;
        }
    }

    // Left until last, since a later crossing can spare an earlier rainbow, and no record would tell the view of its new colour.
    private void RecolourDoomedRainbows(TileInfo[,] grid)
    {
        foreach (var cell in grid.Cells())
        {
            if (grid.At(cell).tileId == TileIds.Rainbow && MatchedTiles.At(cell) is { IsMarked: true, TileId: not TileIds.Rainbow } match)
            {
                grid.At(cell).TileId = match.TileId;
            }
        }
    }

    private int FindTileIdByMatched(BoardPosition rainbow, Axis axis)
    {
        foreach (var neighbour in (ReadOnlySpan<BoardPosition>)[rainbow - axis.Step(), rainbow + axis.Step()])
        {
            if (MatchedTiles.Contains(neighbour) && MatchedTiles.RunLength(neighbour, axis) == MatchedTiles.RunLength(rainbow, axis))
            {
                return MatchedTiles.At(neighbour).TileId;
            }
        }

        return TileIds.None;
    }
}
