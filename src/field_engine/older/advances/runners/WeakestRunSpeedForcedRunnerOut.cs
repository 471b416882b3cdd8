namespace QuorVale.FieldEngine;

/// <summary>Puts out the slowest forced runner, and ends the play with the others where they stand.</summary>
public sealed class WeakestRunSpeedForcedRunnerOut : AdvanceStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (Team.GetWeakestRunSpeedForcedRunner() is { } runner)
        {
            TagOut(runner);
        }

        EndPlay();
    }
}
