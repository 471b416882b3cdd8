namespace QuorVale.FieldEngine;

/// <summary>A row of the HUD: what one gem adds to a stat.</summary>
public readonly record struct StatPerGem(string Name, int Value);

/// <summary>A row of the HUD: a stat, the multiplier that a style put on it, and the colours that fed it.</summary>
public readonly record struct GemStat(string Name, int Value, float Multiplier, IReadOnlyList<GemType> AffectedGems);

/// <summary>A row of the HUD: a stat and the factor by which styles changed it.</summary>
public readonly record struct ModifiedStat(string Name, int Value, float Factor);
