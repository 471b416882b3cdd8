/*
 * Walks the view's grid, breaks the gems whose cells the record marks, and waits for the explosion
 * only if a cell was marked.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Breaks the matched gems, and closes one step of a cascade.</summary>
public sealed class DestroyMatchedGemActionView : DestructionView<DestroyMatchedGemAction>
{
    protected override Task Play(DestroyMatchedGemAction record, IEngineView view)
    {
        var anyMatched = false;
        foreach (var cell in view.GemViewGrid.Cells())
        {
            if (record.MatchedTiles.At(cell) is { IsMarked: true } match)
            {
                anyMatched = true;
                Break(view, cell, (GemType)match.TileId);
            }
        }

        // Sent even when nothing matched, and after the gems' own reports, so the final signal
        // comes last.
        FlyVFXDataInlet.UpdateValue(new(IsFinal: true));
        return view.Pause(anyMatched ? view.ExplodeGemDuration : 0);
    }
}
