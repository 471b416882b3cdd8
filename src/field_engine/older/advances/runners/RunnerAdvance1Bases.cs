namespace QuorVale.FieldEngine;

/// <summary>Moves every runner on by one base.</summary>
public sealed class RunnerAdvance1Bases() : RunnerStep<RunnerAdvance1Bases>(movesOnlyForcedRunners: false)
{
    protected override void Move(CharacterModelState runner) => CheckGoalBaseOfRunner(runner, 1);
}
