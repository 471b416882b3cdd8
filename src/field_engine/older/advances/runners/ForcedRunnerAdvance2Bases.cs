namespace QuorVale.FieldEngine;

/// <summary>Moves every forced runner on by two bases.</summary>
public sealed class ForcedRunnerAdvance2Bases() : RunnerStep<ForcedRunnerAdvance2Bases>(movesOnlyForcedRunners: true)
{
    protected override void Move(CharacterModelState runner) => CheckGoalBaseOfRunner(runner, 2);
}
