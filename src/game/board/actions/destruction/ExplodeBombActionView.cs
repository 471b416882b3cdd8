/*
 * Breaks each listed tile in order and, where the tile was a bomb, pushes the gems around it
 * outwards. It does not wait, so the next record starts while the push is still running.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Breaks what a bomb takes, and sends a shock wave through the gems around each bomb.</summary>
public sealed class ExplodeBombActionView : DestructionView<ProcessDestroyBombAction>
{
    private const int Reach = 2;
    private const float MultipleD1 = 0.4f;
    private const float MultipleD2 = 0.1f;
    private const float MultipleCorner = 0.5f;

    public static void CalculatorGemExplosion(IEngineView view, TileInfo gemInfo)
    {
        foreach (var gem in view.GemViewGrid.OfType<GemView>())
        {
            var (rows, columns) = gem.PositionInGrid - gemInfo.Position;
            // Takes a 5 by 5 square without its centre and its four corners: offset (2, -1) is
            // pushed, (2, 2) is not.
            if ((Math.Abs(rows), Math.Abs(columns)) is ( <= Reach, <= Reach) and not (0, 0) and not (Reach, Reach))
            {
                gem.MovingByExplosion(rows, columns, MultipleD1, MultipleD2, MultipleCorner);
            }
        }
    }

    protected override Task Play(ProcessDestroyBombAction record, IEngineView view)
    {
        foreach (var tile in record.DestroyedTiles)
        {
            Break(view, tile.Position);
            if (tile.TileId == TileIds.Bomb)
            {
                CalculatorGemExplosion(view, tile);
            }
        }

        // Empties the record's own list, so playing the record again breaks nothing.
        record.DestroyedTiles.Clear();
        return Task.CompletedTask;
    }
}
