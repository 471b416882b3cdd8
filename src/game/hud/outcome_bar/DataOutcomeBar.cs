namespace QuorVale.Game.Hud;

/// <summary>An outcome, and the least score that reaches it.</summary>
public sealed record DataOutcomeBar(string Name, int Score);
