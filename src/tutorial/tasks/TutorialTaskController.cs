using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Keeps the active tasks, chooses the step that runs at a location, and completes a task with its required step.</summary>
public sealed class TutorialTaskController
{
    private const string LocationLock = "FTUE-Location-";
    private const int LocationLockFrames = 2;

    /// <summary>Among a task's required steps, it lets them complete the task whatever its finish requirements say.</summary>
    private const int IgnoreFinishRequirements = -1;

    private readonly List<TutorialTask> _active = [];

    /// <summary>In the order of their activation.</summary>
    public IReadOnlyList<TutorialTask> ActiveTutorialTasks => _active;

    /// <summary>The location that last ran a step.</summary>
    public string CurrentLocation { get; private set; } = "";

    private static TutorialStepController StepController => ServiceLocator.Get<TutorialStepController>();

    public TutorialTask? FindActiveTask(int taskId) => _active.Find(task => task.ID == taskId);

    /// <summary>The lowest priority value wins, and among equals the task activated last.</summary>
    public TutorialStep? GetStepAvailableAtLocation(string location) =>
        _active.Select(task => task.GetNextStepAtLocation(location)).OfType<TutorialStep>().Reverse()
            .MinBy(step => step.OwnerTask.StaticData.Priority);

    public TutorialTask? GetTutorialAtLocation(string location) => GetStepAvailableAtLocation(location)?.OwnerTask;

    public TutorialStep? GetStepAvailableByName(TutorialStepName stepName) =>
        _active.SelectMany(task => task.SequenceSteps).FirstOrDefault(step => step.Name == stepName);

    /// <summary>Whether there is a step at the location; one that is complete is not run again.</summary>
    public bool TryRunTutorialAtLocation(string location)
    {
        if (GetStepAvailableAtLocation(location) is not { } step)
        {
            return false;
        }

        LockInputBriefly(LocationLock + location).Forget();
        CurrentLocation = location;
        return step.IsComplete || TryRunTutorialStep(step);
    }

    public bool TryRunTutorialStep(TutorialStep? step)
    {
        CurrentLocation = step?.Location ?? CurrentLocation;
        step?.ChangeState(TutorialStatus.Active);
        return step is not null;
    }

    public void StartTutorialTask(TutorialTask task)
    {
        _active.Add(task);
        foreach (var step in task.SequenceSteps.Union(task.SequenceBreakSteps))
        {
            step.OnStateChangeListener(OnTutorialStepChangeState);
        }
    }

    public void FinishTutorialTask(TutorialTask task) => task.ChangeState(TutorialStatus.Complete);

    public void ForceCompleteTutorialTask(TutorialTask task)
    {
        FinishTutorialTask(task);
        if (StepController.CurTutorialStep is { } current && current.OwnerTask == task)
        {
            StepController.TutorialStepComplete(current);
        }
        else
        {
            _active.Remove(task);
        }
    }

    /// <summary>Starts the break step with that id or, for an id below 1, the one at the current location.</summary>
    public void BreakTask(int taskId, int stepId) => FindActiveTask(taskId)?.SequenceBreakSteps
        .FirstOrDefault(step => stepId < 1 ? step.Location == CurrentLocation : step.ID == stepId)?.ChangeState(TutorialStatus.Active);

    /// <summary>After a change of scene, a step that runs only once no longer counts as the last one passed.</summary>
    public void RefreshTasks()
    {
        foreach (var task in _active.Where(
            task => task.SequenceSteps.ElementAtOrDefault(task.LastCompletedStepIndex)?.StaticData.IsRunOneTime == true))
        {
            task.MarkStepFinish(task.LastCompletedStepIndex - 1);
        }
    }

    private static async Task LockInputBriefly(string reason)
    {
        InputLocker.FreeLockAdd(reason);
        await Wait.Frames(LocationLockFrames);
        InputLocker.FreeLockRemove(reason);
    }

    private static async Task RunAtEndOfFrame(TutorialStep step)
    {
        await Wait.EndOfFrame();
        StepController.RunTutorialStep(step);
    }

    private void OnTutorialStepChangeState(TutorialStatus status, TutorialStep step)
    {
        if (status == TutorialStatus.Active)
        {
            RunAtEndOfFrame(step).Forget();
        }
        else if (status == TutorialStatus.Complete)
        {
            OnStepComplete(step, step.OwnerTask);
        }
    }

    private void OnStepComplete(TutorialStep step, TutorialTask task)
    {
        if (!task.IsComplete && task.StaticData.RequiredStepID.Contains(step.ID))
        {
            if (task.StaticData.FinishTaskRequire is null || task.StaticData.RequiredStepID.Contains(IgnoreFinishRequirements))
            {
                FinishTutorialTask(task);
            }
            else
            {
                task.MarkStepFinish(step.IndexInTask - 1);
            }
        }

        if (task is { IsComplete: true, SequenceSteps: [.., { IsComplete: true }] })
        {
            _active.Remove(task);
        }

        if (step.Location == CurrentLocation)
        {
            TryRunTutorialAtLocation(CurrentLocation);
        }
    }
}
