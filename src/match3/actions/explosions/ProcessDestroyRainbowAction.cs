/*
 * Goes through the match grid for rainbows that lie on both a row run and a column run of at least
 * MinimumRun. For such a cell, FindLosingRun picks the run to give up, ClearRun unmarks it, and
 * ChangeRainbowTileId colours the rainbow after the run that is left. The changes are made in
 * place, so a rainbow visited later sees the runs as earlier ones left them.
 */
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

            // Has to follow ClearRun, which sets the losing run's length at this cell to 0; that
            // is how the kept run is recognised. With no loser both lengths still stand, and the
            // row gives the colour.
            ChangeRainbowTileId(engineBoard.Grid, cell);
        }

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
        // The longer run wins outright: with 4 in the row and 3 in the column, the column loses.
        // Scores decide only between equal lengths, and only when the two colours are known and
        // differ.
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
        // The rainbow may sit anywhere in its run, so the search goes length - 1 cells both ways:
        // 2 for a run of 3. It is worked out before the loop sets lengths to 0.
        var reach = MatchedTiles.RunLength(rainbow, axis) - 1;
        foreach (var cell in MatchedTiles.Cells().Around(rainbow, reach).LineThrough(rainbow, axis))
        {
            if (MatchedTiles.RunLength(cell, axis) < MinimumRun)
            {
                continue;
            }

            MatchedTiles.RunLength(cell, axis) = 0;
            // The rainbow keeps its mark because it still belongs to the other run.
            if (cell != rainbow)
            {
                MatchedTiles.At(cell).TileId = TileIds.None;
            }
        }
    }

    // The rainbow takes the mark of its neighbour in the run it kept, in the grid as in the match grid, and breaks as that colour.
    private void ChangeRainbowTileId(TileInfo[,] grid, BoardPosition rainbow)
    {
        var match = MatchedTiles.At(rainbow);
        Axis? kept = match.MatchedByRow >= MinimumRun ? Axis.Row : match.MatchedByColumn >= MinimumRun ? Axis.Column : null;
        if (kept is { } axis)
        {
            var colour = FindTileIdByMatched(rainbow, axis);
            grid.At(rainbow).TileId = colour;
            MatchedTiles.At(rainbow).TileId = colour;
        }
    }

    private int FindTileIdByMatched(BoardPosition rainbow, Axis axis)
    {
        foreach (var neighbour in (ReadOnlySpan<BoardPosition>)[rainbow - axis.Step(), rainbow + axis.Step()])
        {
            // Cells of one run carry the same length, so a neighbour with a different one is
            // outside it. A rainbow at the start of its run thus takes its colour from the cell
            // after it.
            if (MatchedTiles.Contains(neighbour) && MatchedTiles.RunLength(neighbour, axis) == MatchedTiles.RunLength(rainbow, axis))
            {
                return MatchedTiles.At(neighbour).TileId;
            }
        }

        return TileIds.None;
    }
}
