namespace QuorVale.Match3;

/// <summary>An explosion: it marks cells of a match grid for the next destruction and lists them for the view.</summary>
public abstract class BaseDestroyAction(TileInfoExtra[,] matchedTiles) : BaseBoardAction
{
    private const int FullBoardCells = 35;

    // Both lists are made on first use, since most records of a cascade never touch them.
    private List<TileInfo>? specialTiles;

    public TileInfoExtra[,] MatchedTiles { get; } = matchedTiles;

    public List<TileInfo> DestroyedTiles => field ??= new(FullBoardCells);

    /// <summary>The bombs that this explosion sets off.</summary>
    public List<TileInfo> SpecialTiles => specialTiles ??= new(FullBoardCells);

    /// <summary>The gem that explodes.</summary>
    public TileInfo BaseTile { get; init; }

    protected override void Reset() => specialTiles?.Clear();

    protected void Destroy(TileInfo tile)
    {
        MatchedTiles.Mark(tile);
        DestroyedTiles.Add(tile);
    }
}
