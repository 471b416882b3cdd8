using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The gems of a board without moves fly to their new cells, one starting each frame.</summary>
public sealed class ShuffleBoardActionView : ActionView<ShuffleBoardAction>
{
    public const float GemMoveDuration = 0.8f;
    public const float ShuffleActionDuration = 0.8f;

    protected override async Task Play(ShuffleBoardAction record, IEngineView view)
    {
        var loose = view.GemViewGrid.OfType<GemView>().ToList();
        foreach (var cell in record.NewGridState.Cells())
        {
            var gem = Draw(loose, view.GetDataConfigFromTileId(record.NewGridState.At(cell).TileId));
            view.Seat(gem, cell);
            _ = view.Send(gem, cell, GemMoveDuration).Eased(Ease.InOutQuart);
            await Wait.NextFrame(view.PlaybackToken);
        }

        await view.Pause(ShuffleActionDuration);
    }

    private static GemView Draw(List<GemView> loose, GemDataConfig kind)
    {
        // A board that no rearrangement can save is dealt anew, so a gem of another kind may have to serve.
        var fitting = loose.FindAll(gem => gem.DataConfig == kind);
        var drawn = fitting.Count > 0 ? fitting[Cosmetic.Index(fitting.Count)] : loose[^1];
        if (drawn.DataConfig != kind)
        {
            drawn.SetDataAndConfigDisplay(kind);
        }

        loose.Remove(drawn);
        return drawn;
    }
}
