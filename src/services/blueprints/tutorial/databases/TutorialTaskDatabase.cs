namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's tasks.</summary>
public sealed class TutorialTaskDatabase : TutorialDatabase<TutorialTaskDatabase, TutorialTaskData>;
