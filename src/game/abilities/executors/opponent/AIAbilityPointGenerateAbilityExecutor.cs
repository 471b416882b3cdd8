/*
 * Pays the ability's amount into the opponent's bar, which keeps the total within its limits, and
 * finishes within the same call.
 */
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Gives the opponent ability points.</summary>
public sealed class AIAbilityPointGenerateAbilityExecutor() : AbilityExecutor<APGeneratorData>(BehaviorType.ApGenerator)
{
    public required AiAbilityPointBar AiAPBarRef { get; init; }

    protected override ExecutorState Begin(APGeneratorData data)
    {
        AiAPBarRef.IncreaseAP(data.PointAmount);
        return ExecutorState.Finished;
    }
}
