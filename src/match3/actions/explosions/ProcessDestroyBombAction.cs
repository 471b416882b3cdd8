/*
 * Marks the bomb and the cells of its configured shape, 3x3 if none is set, and only then recurses
 * into the bombs it reached.
 */
namespace QuorVale.Match3;

/// <summary>Explodes one bomb, and after it every bomb that the blast reaches unless bombs are ignored.</summary>
public sealed class ProcessDestroyBombAction(TileInfoExtra[,] matchedTiles) : BaseDestroyAction(matchedTiles)
{
    private const int DefaultShape = (int)SpecialExplosion.Destroy3x3GemAround;

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        Destroy(BaseTile);
        var shape = engineBoard.InitData.SingleExplosionByGemType.GetValueOrDefault(BaseTile.tileId, DefaultShape);
        foreach (var tile in ExplosionShapes.ListOwnExplosion(engineBoard, BaseTile, shape))
        {
            // Skipping marked cells ends the recursion: of two bombs in each other's reach, the
            // first is already marked when the second explodes, so it is not set off again.
            if (!engineBoard.DoesIgnoreGem(tile.tileId) && MatchedTiles.At(tile.Position).TileId == TileIds.None)
            {
                MatchedTiles.Mark(tile);
                (tile.tileId == TileIds.Bomb ? SpecialTiles : DestroyedTiles).Add(tile);
            }
        }

        foreach (var bomb in SpecialTiles)
        {
            new ProcessDestroyBombAction(MatchedTiles) { BaseTile = bomb }.Execute(engineBoard);
        }

        return this;
    }
}
