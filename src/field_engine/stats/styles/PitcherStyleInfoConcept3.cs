namespace QuorVale.FieldEngine;

/// <summary>A concept-3 pitching style: its score multiplier, and whether it aims at the strike zone.</summary>
public sealed record PitcherStyleInfoConcept3(float multiple = 1, bool aimToStrikeZone = true);
