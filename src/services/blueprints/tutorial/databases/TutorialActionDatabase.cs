namespace QuorVale.Services.Blueprints;

/// <summary>The tutorial's actions.</summary>
public sealed class TutorialActionDatabase : TutorialDatabase<TutorialActionDatabase, TutorialActionData>;
