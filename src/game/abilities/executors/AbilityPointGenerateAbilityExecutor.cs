/*
 * Adds the ability's points to the player's ability area as soon as it is executed.
 */
using QuorVale.Core;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Gives the player ability points.</summary>
public sealed class AbilityPointGenerateAbilityExecutor() : AbilityExecutor<APGeneratorData>(BehaviorType.ApGenerator)
{
    [QuorDependency] private AbilityAreaUI AbilityAreaUIRef { get => Injected(field); set; }

    protected override ExecutorState Begin(APGeneratorData data)
    {
        AbilityAreaUIRef.IncreaseAP(data.PointAmount);
        // The state is set without calling Finish(), so OnFinishExecutingHandler is not raised.
        return ExecutorState.Finished;
    }
}
