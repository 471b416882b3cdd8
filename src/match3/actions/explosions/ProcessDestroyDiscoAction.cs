namespace QuorVale.Match3;

/// <summary>Explodes a disco; what it takes along depends on the gem that it was swapped with.</summary>
public sealed class ProcessDestroyDiscoAction(TileInfoExtra[,] matchedTiles) : BaseDestroyAction(matchedTiles)
{
    public required TileInfo OtherTile { get; init; }

    /// <summary>Cells to destroy in place of the usual ones; used once. The caller marks them.</summary>
    public List<TileInfo>? OverrideDestroyedTiles { get; set; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        Destroy(BaseTile);
        if (OverrideDestroyedTiles is { Count: > 0 } scripted)
        {
            DestroyedTiles.AddRange(scripted);
            scripted.Clear();
            OverrideDestroyedTiles = null;
        }
        else if (!engineBoard.IsSpecialGemType(OtherTile.tileId))
        {
            DestroyOwnShape(engineBoard);
        }
        else if (OtherTile.tileId == TileIds.Rainbow)
        {
            // The caller marks the random gems.
            DestroyedTiles.AddRange(ExplosionShapes.ListNumberRandomGemInBoard(engineBoard, engineBoard.NumberGemsDestroyedByDiscoAndRainbow));
        }

        return this;
    }

    // A cell whose mark is negative lies on a run through an empty cell; the disco leaves it alone.
    private void DestroyOwnShape(IEngineBoard board)
    {
        var shape = board.InitData.SingleExplosionByGemType[BaseTile.tileId];
        foreach (var tile in ExplosionShapes.ListOwnExplosion(board, BaseTile, shape))
        {
            if (MatchedTiles.At(tile.Position).TileId >= TileIds.None)
            {
                Destroy(tile);
            }
        }
    }
}
