/*
 * Sets off the gems in BombTiles as bombs on a match grid that they share, then carries its marked
 * cells over to MatchedTiles.
 */
namespace QuorVale.Match3;

/// <summary>Turns a number of gems into bombs and explodes them all.</summary>
public sealed class ProcessBombAndDiscoAction(TileInfoExtra[,] matchedTiles) : BaseDestroyAction(matchedTiles)
{
    public required List<TileInfo> BombTiles { get; init; }

    public required TileInfo DiscoTile { get; init; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        foreach (var tile in BombTiles)
        {
            new ChangeGemTypeAction { TilePos = tile.Position, TypeToChangeTo = GemType.BOMB }.Execute(engineBoard);
        }

        var blasts = engineBoard.GetMatchedTiles(out _);
        foreach (var tile in BombTiles)
        {
            // The ref writes the bomb id into the board's own cell before BaseTile takes its copy,
            // so the explosion looks up its shape under the bomb's id.
            ref var bomb = ref engineBoard.Grid.At(tile.Position);
            bomb.TileId = TileIds.Bomb;
            new ProcessDestroyBombAction(blasts) { BaseTile = bomb }.Execute(engineBoard);
        }

        foreach (var cell in blasts.Cells())
        {
            if (blasts.At(cell).IsMarked)
            {
                MatchedTiles.Mark(engineBoard.Grid.At(cell));
            }
        }

        return this;
    }
}
