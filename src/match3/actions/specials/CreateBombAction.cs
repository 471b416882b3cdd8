namespace QuorVale.Match3;

/// <summary>Leaves bombs.</summary>
public sealed class CreateBombAction(TileInfoExtra[,]? matchedTiles = null) : CreateFromShapeAction(GemType.BOMB, matchedTiles)
{
    /// <summary>Each cell that became a bomb, as it was just before.</summary>
    public List<TileInfo> TargetBombPosition { get; } = [];

    protected override bool StopsAtCrossings => false;

    /// <summary>Writes the run lengths of a match grid to a log, for debugging.</summary>
    public static void PrintOutMatchTile(TileInfoExtra[,] matchedTiles, GridSize size, Action<string> log)
    {
        log("=====================Match Tile=====================");
        for (var row = 0; row < size.Row; row++)
        {
            var cells = Enumerable.Range(0, size.Column).Select(column => matchedTiles[row, column]);
            log(string.Concat(cells.Select(match => $"[{match.MatchedByColumn}, {match.MatchedByRow}] ")));
        }
    }

    public void ResetCreateBombPosition(int row, int col) => Target = new(row, col);

    protected override void Reset() => TargetBombPosition.Clear();

    protected override void Place(ref TileInfo tile, int runColour)
    {
        TargetBombPosition.Add(tile);
        tile.TileId = TileIds.Bomb;
    }
}
