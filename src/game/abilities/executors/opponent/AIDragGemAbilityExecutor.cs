/*
 * Picks a random tile among those found matchable and swaps it with its neighbour in the first
 * direction listed for it; the drag's budget and target type are not read.
 */
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Makes one random matching swap on the opponent's board.</summary>
public sealed class AIDragGemAbilityExecutor() : AIBoardAbilityExecutor<DragGemData>(BehaviorType.DragGem)
{
    protected override bool Change(IEngineBoard board, DragGemData data)
    {
        // Without any such tile the board is left as it is, and false keeps the base class from
        // resolving it.
        if (AIGemBoard.GetInstance().FindMatchableTiles(board) is not { Count: > 0 } swipes)
        {
            return false;
        }

        var (tile, directions) = swipes.GetAt(GameRandom.Range(0, swipes.Count));
        board.ExecuteAction(new SwapGemWithoutCheckMatchingBoardAction
        {
            firstGemPos = tile.Position,
            secondGemPos = tile.Position + directions[0].ToOffset(),
        });
        return true;
    }
}
