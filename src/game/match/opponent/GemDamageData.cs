using QuorVale.Match3;

namespace QuorVale.Game.Match;

/// <summary>What one gem of a colour scores for a baseballer.</summary>
public sealed record GemDamageData(GemType GemType, int PerGemDamage);
