namespace QuorVale.Services.Blueprints;

/// <summary>A running step, as the sub-actions that it queued see it.</summary>
public interface ITutorialStep
{
    TutorialStepData StaticData { get; }
}
