using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>A step of a task that has been started.</summary>
public sealed class TutorialStep(TutorialStepData data, TutorialEnvironmentData environment, TutorialTask owner, int indexInTask)
    : BaseTutorial<TutorialStep>(data.ID), ITutorialStep
{
    public TutorialStepData StaticData => data;
    public TutorialEnvironmentData Environment => environment;
    public TutorialTask OwnerTask => owner;

    /// <summary>-1 for a break step outside the sequence.</summary>
    public int IndexInTask => indexInTask;

    public TutorialStepName Name => data.Name;
    public string RawName => data.RawName;
    public string Location => environment.Location;
}
