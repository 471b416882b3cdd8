using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>A task that has been started, and how far along its steps the player is.</summary>
public sealed class TutorialTask : BaseTutorial<TutorialTask>
{
    private const int NoIndex = -1;

    public TutorialTask(TutorialTaskData data, TutorialDatabases databases)
        : base(data.ID)
    {
        StaticData = data;
        SequenceSteps = [.. data.SequenceStepIDs.Select(CreateStep)];
        SequenceBreakSteps =
            [.. data.BreakSequenceStepIDs.Select(id => SequenceSteps.FirstOrDefault(step => step.ID == id) ?? CreateStep(id, NoIndex))];
        RequireIndexStep = SequenceSteps.LastOrDefault(step => data.RequiredStepID.Contains(step.ID))?.IndexInTask ?? 0;

        TutorialStep CreateStep(int id, int index) =>
            new(databases.Steps[id], databases.Environments[databases.Steps[id].TutorialEnvId], this, index);
    }

    public TutorialTaskData StaticData { get; }
    public IReadOnlyList<TutorialStep> SequenceSteps { get; }
    public IReadOnlyList<TutorialStep> SequenceBreakSteps { get; }

    /// <summary>The steps after this position are offered only once the task is complete.</summary>
    public int RequireIndexStep { get; }

    public int LastCompletedStepIndex { get; private set; } = NoIndex;
    public int CurrentActiveStepIndex { get; private set; } = NoIndex;

    public void MarkStepStart(int index) => CurrentActiveStepIndex = index;

    public void MarkStepFinish(int index) => LastCompletedStepIndex = index;

    /// <summary>The first step there that is still ahead, unless one that was passed lies nearer to the step started last.</summary>
    public TutorialStep? GetNextStepAtLocation(string location)
    {
        var eligible = SequenceSteps.Where(step => step.Location == location && IsEligible(step)).ToList();
        var passed = eligible.Find(step => step.IndexInTask <= LastCompletedStepIndex);
        var ahead = eligible.Find(step => step.IndexInTask > LastCompletedStepIndex);
        if (passed is null || ahead is null)
        {
            return ahead ?? passed;
        }

        return DistanceOf(passed) > 0 && DistanceOf(passed) < DistanceOf(ahead) ? passed : ahead;
    }

    private int DistanceOf(TutorialStep step) => Math.Abs(step.IndexInTask - CurrentActiveStepIndex);

    private bool IsEligible(TutorialStep step) => (step.Status == TutorialStatus.NotStart || !step.StaticData.IsRunOneTime)
        && (IsComplete ? step.IndexInTask > RequireIndexStep && !step.IsComplete : step.IndexInTask <= RequireIndexStep);
}
