using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>One stage of the tutorial: a sequence of steps, and the rules for when it starts and ends.</summary>
public sealed record TutorialTaskData
{
    public TutorialTaskData(TutorialTaskProto task)
    {
        ID = task.Id;
        Name = task.Name;
        PreStepIDs = TutorialText.ReadIds(task.PreTaskIds);
        SequenceStepIDs = TutorialText.ReadIds(task.SequenceStepIds);
        BreakSequenceStepIDs = TutorialText.ReadIds(task.BreakSequenceStepIds);
        RequiredStepID = task.RequireStepId.Length > 0 ? TutorialText.ReadIds(task.RequireStepId) : [.. SequenceStepIDs.TakeLast(1)];
        Priority = task.Priority;
        LockFeature = task.LockFeature;
        MarkDoneFTUE = task.MarkDoneFtue;
        UnlockTaskRequire = TutorialText.ReadRequirements(task.UnlockFeature, RequireType.Unlock);
        FinishTaskRequire = TutorialText.ReadRequirements(task.FinishRequire, RequireType.Finish);
    }

    public int ID { get; }

    public string Name { get; }

    /// <summary>The tasks, despite the name, that must be completed before this one starts.</summary>
    public IReadOnlyList<int> PreStepIDs { get; init; }

    public IReadOnlyList<int> SequenceStepIDs { get; }

    /// <summary>The steps that can be started out of order.</summary>
    public IReadOnlyList<int> BreakSequenceStepIDs { get; }

    /// <summary>The steps whose completion completes the task.</summary>
    public IReadOnlyList<int> RequiredStepID { get; }

    /// <summary>The lowest wins when several tasks offer a step at one location.</summary>
    public int Priority { get; }

    public string LockFeature { get; }

    /// <summary>Whether completing the task ends the main tutorial.</summary>
    public bool MarkDoneFTUE { get; }

    public IReadOnlyList<ITutorialRequire>? UnlockTaskRequire { get; }

    public IReadOnlyList<ITutorialRequire>? FinishTaskRequire { get; }
}
