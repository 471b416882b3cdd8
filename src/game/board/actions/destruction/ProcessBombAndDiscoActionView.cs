using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A disco that met a bomb points out the bombs to come and breaks; the records that follow set them off.</summary>
public sealed class ProcessBombAndDiscoActionView : DestructionView<ProcessBombAndDiscoAction>
{
    protected override async Task Play(ProcessBombAndDiscoAction record, IEngineView view)
    {
        if (view.GemViewGrid.At(record.DiscoTile.Position) is null)
        {
            return;
        }

        DiscoShow.Begin(view, record.DiscoTile, [record.DiscoTile, .. record.BombTiles]);
        await view.Pause(DiscoShow.HighlightDiscoDelayTime);
        Break(view, record.DiscoTile.Position);
    }
}
