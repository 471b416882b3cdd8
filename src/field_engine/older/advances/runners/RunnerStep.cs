namespace QuorVale.FieldEngine;

/// <summary>Moves the first waiting runner and runs a new step of its own kind for the next, so that each leaves a record.</summary>
public abstract class RunnerStep<TSelf>(bool movesOnlyForcedRunners) : AdvanceStep
    where TSelf : RunnerStep<TSelf>, new()
{
    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var waiting = movesOnlyForcedRunners ? Team.ListForcedRunnerOfCurrentPitch : Team.ListRunnerOfCurrentPitch;
        Move(waiting[0]);
        waiting.RemoveAt(0);
        ContinueWith(waiting, new TSelf());
    }

    protected abstract void Move(CharacterModelState runner);

    protected void CheckGoalBaseOfRunner(CharacterModelState runner, int numberOfAdvanceBases) =>
        TakeBase(runner, runner.OccupiedFieldBase.Advance(numberOfAdvanceBases));
}
