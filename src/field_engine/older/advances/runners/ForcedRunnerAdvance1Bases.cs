namespace QuorVale.FieldEngine;

/// <summary>Moves every forced runner on by one base.</summary>
public sealed class ForcedRunnerAdvance1Bases() : RunnerStep<ForcedRunnerAdvance1Bases>(movesOnlyForcedRunners: true)
{
    protected override void Move(CharacterModelState runner) => CheckGoalBaseOfRunner(runner, 1);
}
