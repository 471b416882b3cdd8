namespace QuorVale.FieldEngine;

/// <summary>Sends each forced runner to the next base at the pace of the slowest still waiting.</summary>
public sealed class ForcedRunnerTryToTakeBase() : RunnerStep<ForcedRunnerTryToTakeBase>(movesOnlyForcedRunners: true)
{
    protected override void Move(CharacterModelState runner) => TryNextBase(runner, Team.GetWeakestRunSpeedForcedRunner() ?? runner);
}
