using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A disco that met a bomb lights up and breaks; the records that follow set off the bombs.</summary>
public sealed class ProcessBombAndDiscoActionView : DestructionView<ProcessBombAndDiscoAction>
{
    protected override async Task Play(ProcessBombAndDiscoAction record, IEngineView view)
    {
        if (view.GemViewGrid.At(record.DiscoTile.Position) is null)
        {
            return;
        }

        DiscoShow.Begin(view, [record.DiscoTile]);
        await view.Pause(DiscoShow.HighlightDiscoDelayTime);
        Break(view, record.DiscoTile.Position);
    }
}
