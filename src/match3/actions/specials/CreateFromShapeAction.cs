namespace QuorVale.Match3;

/// <summary>Creates the specials that crossing runs earn together, so that an L or a T of two threes counts as five.</summary>
public abstract class CreateFromShapeAction(GemType special, TileInfoExtra[,]? matchedTiles)
    : CreateSpecialGemAction(special, DefaultThreshold, matchedTiles)
{
    private const int DefaultThreshold = 5;

    /// <summary>Whether a further crossing is left for another special instead of being used up with the rest.</summary>
    protected abstract bool StopsAtCrossings { get; }

    protected sealed override void Create(TileInfo[,] grid, TileInfoExtra[,] matches, int threshold)
    {
        foreach (var cell in matches.Cells())
        {
            if (MatchValueByRowCol(matches, cell) < threshold || !IsHighestMatchValueInRowAndCol(matches, cell))
            {
                continue;
            }

            Target = BoardPosition.Invalid;
            RemoveAroundMatch(grid, matches, cell, Axis.Row);
            RemoveAroundMatch(grid, matches, cell, Axis.Column);
            // The run's colour is the qualifying cell's mark; a cell left unmarked gives the colour of the gem that the special replaces.
            if (Target != BoardPosition.Invalid)
            {
                Place(ref grid.At(Target), matches.At(cell).TileId is not TileIds.None and var colour ? colour : grid.At(Target).tileId);
            }
        }
    }

    protected abstract void Place(ref TileInfo tile, int runColour);

    private static int MatchValueByRowCol(TileInfoExtra[,] matches, BoardPosition cell)
    {
        var match = matches.At(cell);
        var sharedCell = match is { MatchedByRow: > 0, MatchedByColumn: > 0 } ? 1 : 0;
        return match.MatchedByRow + match.MatchedByColumn - sharedCell;
    }

    private static bool IsHighestMatchValueInRowAndCol(TileInfoExtra[,] matches, BoardPosition cell) =>
        IsHighestAlong(matches, cell, Axis.Row) && IsHighestAlong(matches, cell, Axis.Column);

    private static bool IsHighestAlong(TileInfoExtra[,] matches, BoardPosition cell, Axis axis)
    {
        var value = MatchValueByRowCol(matches, cell);
        foreach (var other in matches.Cells().LineThrough(cell, axis))
        {
            if (MatchValueByRowCol(matches, other) > value)
            {
                return false;
            }
        }

        return true;
    }

    // Uses up the unbroken stretch of matched cells through the origin, a touching run of another colour included.
    private void RemoveAroundMatch(TileInfo[,] grid, TileInfoExtra[,] matches, BoardPosition origin, Axis axis)
    {
        if (matches.RunLength(origin, axis) == 0)
        {
            return;
        }

        Consume(origin);
        Walk(axis.Step() * -1);
        Walk(axis.Step());

        void Walk(BoardPosition step)
        {
            for (var cell = origin + step; ContinuesStretch(matches, cell, axis); cell += step)
            {
                Consume(cell);
            }
        }

        void Consume(BoardPosition cell)
        {
            matches.RunLength(cell, axis) = 0;
            Offer(grid, cell);
        }
    }

    private bool ContinuesStretch(TileInfoExtra[,] matches, BoardPosition cell, Axis axis) =>
        matches.Contains(cell) && matches.RunLength(cell, axis) > 0 && !(StopsAtCrossings && matches.RunLength(cell, axis.Across()) > 0);
}
