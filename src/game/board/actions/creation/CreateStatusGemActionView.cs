/*
 * Changes only the status display of the gem already in the cell, then waits; GemAt throws if the
 * cell is empty.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A gem gets a status.</summary>
public sealed class CreateStatusGemActionView : ActionView<CreateStatusGemAction>
{
    private const float Seconds = 0.25f;

    protected override Task Play(CreateStatusGemAction record, IEngineView view)
    {
        var gem = view.GemAt(record.TilePos);
        gem.StatusView.Show(record.TargetStatus);
        return view.Pause(Seconds);
    }
}
