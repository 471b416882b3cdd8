using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A gem turns into another kind.</summary>
public sealed class ChangeGemTypeActionView : ActionView<ChangeGemTypeAction>
{
    /// <summary>The wait after the change; the tutorial sets none when it lays the board out anew.</summary>
    public float TimeDelay { get; init; } = 0.25f;

    protected override Task Play(ChangeGemTypeAction record, IEngineView view)
    {
        // A disco that met a bomb may choose its own cell, which is empty by now.
        var gem = view.GemViewGrid.At(record.TilePos) ?? view.CreateGem(record.TilePos, (int)record.TypeToChangeTo);
        gem.SetDataAndConfigDisplay(view.GetDataConfigFromTileId((int)record.TypeToChangeTo));
        return view.Pause(TimeDelay);
    }
}
