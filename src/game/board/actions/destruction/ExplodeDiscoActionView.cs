using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A disco lights up its targets, then all of them break together.</summary>
public sealed class ExplodeDiscoActionView : DestructionView<ProcessDestroyDiscoAction>
{
    protected override async Task Play(ProcessDestroyDiscoAction record, IEngineView view)
    {
        if (record.DestroyedTiles.Count == 0)
        {
            return;
        }

        DiscoShow.Begin(view, record.DestroyedTiles);
        await view.Pause(DiscoShow.HighlightDiscoDelayTime);
        record.DestroyedTiles.ForEach(tile => Break(view, tile.Position));
        record.DestroyedTiles.Clear();
    }
}
