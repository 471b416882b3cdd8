namespace QuorVale.Match3;

/// <summary>Explodes a disco; what it takes along depends on the gem that it was swapped with.</summary>
public sealed class ProcessDestroyDiscoAction(TileInfoExtra[,] matchedTiles) : BaseDestroyAction(matchedTiles)
{
    public required TileInfo OtherTile { get; init; }

    /// <summary>Cells to destroy in place of the usual ones; used once.</summary>
    public List<TileInfo>? OverrideDestroyedTiles { get; set; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        Destroy(BaseTile);
        foreach (var tile in ListTargets(engineBoard))
        {
            Destroy(tile);
        }

        OverrideDestroyedTiles?.Clear();
        OverrideDestroyedTiles = null;
        return this;
    }

    private List<TileInfo> ListTargets(IEngineBoard board)
    {
        if (OverrideDestroyedTiles is { Count: > 0 })
        {
            return OverrideDestroyedTiles;
        }

        if (!board.IsSpecialGemType(OtherTile.tileId))
        {
            return ExplosionShapes.ListOwnExplosion(board, BaseTile, board.InitData.SingleExplosionByGemType[BaseTile.tileId]);
        }

        return OtherTile.tileId == TileIds.Rainbow
            ? ExplosionShapes.ListNumberRandomGemInBoard(board, board.NumberGemsDestroyedByDiscoAndRainbow)
            : [];
    }
}
