/*
 * Slides two gems into each other's places and, when the swap is refused, back again. A successful
 * swap updates the grid while the gems are still travelling; a refused one moves them only on
 * screen and leaves the grid as it was.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Two gems change places; when the swap is refused they shudder and go back.</summary>
public sealed class SwapGemActionView : ActionView<SwapGemBoardAction>
{
    private const float SwapSeconds = 0.3f;

    public override Task ExecuteAsync(BaseBoardAction? data, IEngineBoard boardEngine, IEngineView viewEngine)
    {
        var actionData = data as SwapGemBoardAction;
        // Unlike the base class, which ignores a foreign record, this throws for one that is null
        // or of another type.
        ArgumentNullException.ThrowIfNull(actionData);
        return Play(actionData, viewEngine);
    }

    protected override async Task Play(SwapGemBoardAction record, IEngineView view)
    {
        var (from, to) = (record.TouchingTile.Position, record.SwappingTile.Position);
        var (first, second) = (view.GemAt(from), view.GemAt(to));
        var (fromPlace, toPlace) = (view.ConvertBoardPositionToWorldPosition(from), view.ConvertBoardPositionToWorldPosition(to));

        // The gem that the player holds passes over the other.
        first.Transform.SetAsLastSibling();
        _ = first.TravelTo(toPlace, SwapSeconds);
        _ = second.TravelTo(fromPlace, SwapSeconds);
        if (record.IsSwapSuccess)
        {
            // Both gems were fetched before either is seated, so the first write cannot lose the
            // second gem.
            view.Seat(first, to);
            view.Seat(second, from);
            await view.Pause(SwapSeconds);
            return;
        }

        second.Motion.Wobble();
        first.Motion.Wobble();
        // The way out has to end before the way back begins.
        await view.Pause(SwapSeconds);
        _ = first.TravelTo(fromPlace, SwapSeconds);
        _ = second.TravelTo(toPlace, SwapSeconds);
        await view.Pause(SwapSeconds);
    }
}
