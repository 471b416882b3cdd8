/*
 * Walks the match grid and empties the board cell at each marked position, leaving the holes for a
 * later shift.
 */
namespace QuorVale.Match3;

/// <summary>Counts and empties every marked cell.</summary>
public sealed class DestroyMatchedGemAction(TileInfoExtra[,] matchedTiles) : BaseBoardAction
{
    public TileInfoExtra[,] MatchedTiles { get; } = matchedTiles;

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        foreach (var cell in MatchedTiles.Cells())
        {
            if (MatchedTiles.At(cell).IsMarked)
            {
                // Counts before emptying, since the counter's key is the id still in the cell.
                engineBoard.IncreaseExplodedGemCounter(engineBoard.Grid.At(cell).tileId, 1);
                engineBoard.Grid.At(cell).tileId = TileIds.Empty;
            }
        }

        return this;
    }
}
