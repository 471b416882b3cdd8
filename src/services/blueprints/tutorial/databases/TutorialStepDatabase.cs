namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's steps.</summary>
public sealed class TutorialStepDatabase : TutorialDatabase<TutorialStepDatabase, TutorialStepData>;
