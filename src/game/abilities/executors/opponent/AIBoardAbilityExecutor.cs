using QuorVale.Game.Match;
using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>An ability of the opponent's that changes his unseen board, all at once.</summary>
public abstract class AIBoardAbilityExecutor<TData>(BehaviorType behaviorID) : AbilityExecutor<TData>(behaviorID)
    where TData : IAbilityParameterData
{
    /// <summary>Changes the board; false when there was nothing to change, and so nothing to resolve.</summary>
    protected abstract bool Change(IEngineBoard board, TData data);

    protected override ExecutorState Begin(TData data)
    {
        if (AIGemBoard.GetInstance().GetBoardEngine() is { } board && Change(board, data))
        {
            board.CheckMatchingAndExplodeGems();
            AbilitySystemRef.MergeExplodeGemByExecutor(board.ExplodedGemCounterList);
        }

        return ExecutorState.Finished;
    }
}
