/*
 * Creates each listed gem in its cell, lifts it by the board's row count and lets it drop. The
 * falls start together, so a single pause covers them, and an empty list waits for nothing.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>New gems fall in from one board's height above their cells.</summary>
public sealed class RefillBoardActionView : ActionView<RefillBoardAction>
{
    protected override Task Play(RefillBoardAction record, IEngineView view)
    {
        var seconds = 2 * view.DropGemDuration;
        foreach (var tile in record.RefillList)
        {
            var gem = view.CreateGem(tile.Position, tile.TileId);
            view.Raise(gem, view.GridSize.Row);
            view.Drop(gem, seconds);
        }

        return view.Pause(record.RefillList.Count > 0 ? seconds : 0);
    }
}
