/*
 * Moves each listed gem down by its distance, in the grid at once and on screen by a tween.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Gems fall into the gaps below them.</summary>
public sealed class ShiftBoardActionView : ActionView<ShiftBoardAction>
{
    protected override Task Play(ShiftBoardAction record, IEngineView view)
    {
        foreach (var (tile, distance) in record.ShiftResult)
        {
            var gem = view.GemAt(tile.Position);
            view.GemViewGrid.At(tile.Position) = null;
            // Lower gems must be listed before those above them, or this would overwrite one that
            // has yet to move.
            view.Seat(gem, tile.Position + new BoardPosition(distance, 0));
            view.Drop(gem, view.DropGemDuration);
        }

        return view.Pause(record.ShiftResult.Count > 0 ? view.DropGemDuration : 0);
    }
}
