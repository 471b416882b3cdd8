/*
 * Place gives each target cell a new gem of the special type, and CreateGem sends any gem already
 * there back to the pool.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>A view that puts special gems on the board.</summary>
public abstract class CreateSpecialGemActionView<TRecord> : ActionView<TRecord>
    where TRecord : BaseBoardAction
{
    protected static Task Place(IEngineView view, IEnumerable<TileInfo> targets, GemType special, float pause = 0)
    {
        foreach (var tile in targets)
        {
            view.CreateGem(tile.Position, (int)special);
        }

        return view.Pause(pause);
    }
}
