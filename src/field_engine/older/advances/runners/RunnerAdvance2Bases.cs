namespace QuorVale.FieldEngine;

/// <summary>Moves every runner on by two bases, recording each as a run home.</summary>
public sealed class RunnerAdvance2Bases() : RunnerStep<RunnerAdvance2Bases>(movesOnlyForcedRunners: false)
{
    protected override void Move(CharacterModelState runner) =>
        TakeBase(runner, runner.OccupiedFieldBase.Advance(2), BaseBallerStatus.Runner3TakeBaseHome);
}
