using QuorVale.Runtime;

namespace QuorVale.Services.Blueprints;

/// <summary>Reads the four tutorial tables into databases. A faulty row is logged and left out, with the tasks that need it.</summary>
public sealed class TutorialDatabases : IDisposable
{
    private readonly Dictionary<int, TutorialTaskData> _tasksLeftOut = [];

    public TutorialDatabases(BlueprintDataLoader loader)
    {
        Fill(Tasks, "task", loader.Get<TutorialTaskCollection>().Tasks, row => new(row));
        Fill(Steps, "step", loader.Get<TutorialStepCollection>().Steps, row => new(row));
        Fill(Environments, "environment", loader.Get<TutorialEnvironmentCollection>().Environments, row => new(row));
        Fill(Actions, "action", loader.Get<TutorialActionCollection>().Actions, row => new(row));
        DropTasksThatCannotRun();
    }

    public TutorialTaskDatabase Tasks { get; } = [];

    public TutorialStepDatabase Steps { get; } = [];

    public TutorialEnvironmentDatabase Environments { get; } = [];

    public TutorialActionDatabase Actions { get; } = [];

    /// <summary>
    /// The tasks left out of <see cref="Tasks"/> because a step of theirs or its environment is missing. None of them runs; a player who
    /// completed one under earlier tables still has the environments of its other steps restored.
    /// </summary>
    public IReadOnlyDictionary<int, TutorialTaskData> TasksLeftOut => _tasksLeftOut;

    public void Dispose()
    {
        Tasks.Dispose();
        Steps.Dispose();
        Environments.Dispose();
        Actions.Dispose();
    }

    private static void Fill<TRow, TRecord>(
        OrderedDictionary<int, TRecord> database, string kind, IReadOnlyDictionary<int, TRow> rows, Func<TRow, TRecord> read)
    {
        foreach (var (id, row) in rows)
        {
            try
            {
                database.Add(id, read(row));
            }
            catch (FormatException error)
            {
                Log.Error($"Tutorial {kind} {id} is skipped: {error.Message}");
            }
        }
    }

    private void DropTasksThatCannotRun()
    {
        foreach (var task in Tasks.Values.ToList())
        {
            var brokenSteps = task.SequenceStepIDs.Concat(task.BreakSequenceStepIDs).Where(stepId => !CanRun(stepId)).ToList();
            if (brokenSteps.Count > 0)
            {
                Log.Error($"Tutorial task {task.ID} is skipped: step {brokenSteps[0]} or its environment is missing.");
                Tasks.Remove(task.ID);
                _tasksLeftOut.Add(task.ID, task);
            }
        }
    }

    private bool CanRun(int stepId) => Steps.GetDataById(stepId) is { } step && Environments.ContainsKey(step.TutorialEnvId);
}
