/*
 * Sends each runner home from whatever base he holds, so each is recorded as Runner3TakeBaseHome.
 */
namespace QuorVale.FieldEngine;

/// <summary>Brings every runner home.</summary>
public sealed class RunnerAdvance3Bases() : RunnerStep<RunnerAdvance3Bases>(movesOnlyForcedRunners: false)
{
    protected override void Move(CharacterModelState runner) => TakeBase(runner, FieldBase.BaseHome);
}
