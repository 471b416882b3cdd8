/*
 * Appends the ability's stat modifier to the list on the simulator's field engine, and is done at
 * once without raising OnFinishExecutingHandler.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Queues a cut in the other team's stats for the next pitch.</summary>
public class BaseStatReducerAbilityExecutor() : AbilityExecutor<BaseStatsReducerData>(BehaviorType.ReduceStats)
{
    [QuorDependency] private FieldEngineSimulator FieldSimulatorRef { get => Injected(field); set; }

    /// <summary>
    /// Lets a subclass change the modifier before it is queued; here it passes through untouched.
    /// </summary>
    protected virtual BaseballerStatModifyDefine Aim(BaseballerStatModifyDefine modifier) => modifier;

    protected override ExecutorState Begin(BaseStatsReducerData data)
    {
        FieldSimulatorRef.FieldEngine.BaseBallerStatModifyList.Add(Aim(data.Modifier));
        return ExecutorState.Finished;
    }
}
