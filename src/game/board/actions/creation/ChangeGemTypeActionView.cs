using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A gem turns into another kind.</summary>
public sealed class ChangeGemTypeActionView : ActionView<ChangeGemTypeAction>
{
    /// <summary>The wait after the change; the tutorial sets none when it lays the board out anew.</summary>
    public float TimeDelay { get; init; } = 0.25f;

    protected override Task Play(ChangeGemTypeAction record, IEngineView view)
    {
        view.GemAt(record.TilePos).SetDataAndConfigDisplay(view.GetDataConfigFromTileId((int)record.TypeToChangeTo));
        return view.Pause(TimeDelay);
    }
}
