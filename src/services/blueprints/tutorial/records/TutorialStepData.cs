using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>One step of a task: an environment to set up and an action to run in it.</summary>
public sealed class TutorialStepData(TutorialStepProto step)
{
    public int ID { get; } = step.Id;

    public TutorialStepName Name { get; } = TutorialText.ReadName<TutorialStepName>(step.Name);

    public string RawName { get; } = step.Name;

    public int TutorialEnvId { get; } = step.TutorialEnvId;

    /// <summary>Below 1 for a step without an action.</summary>
    public int TutorialActionID { get; } = step.TutorialActionId;

    public bool IsRunOneTime { get; } = step.RunOneTime;

    public bool TrackAnalytics { get; } = step.TrackAnalytics;
}
