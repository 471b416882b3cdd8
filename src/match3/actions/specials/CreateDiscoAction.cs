namespace QuorVale.Match3;

/// <summary>Leaves discos, each remembering the colour of the run that made it.</summary>
public sealed class CreateDiscoAction(TileInfoExtra[,]? matchedTiles = null) : CreateFromShapeAction(GemType.DISCO, matchedTiles)
{
    /// <summary>Each cell that became a disco, as it was just before but with the disco's colour.</summary>
    public List<TileInfo> TargetDiscoPosition { get; } = [];

    protected override bool StopsAtCrossings => true;

    public void ResetCreateDiscoPosition() => Target = BoardPosition.Invalid;

    protected override void Reset() => TargetDiscoPosition.Clear();

    protected override void Place(ref TileInfo tile, int runColour)
    {
        tile.colorId = runColour;
        TargetDiscoPosition.Add(tile);
        tile.TileId = TileIds.Disco;
    }
}
