using QuorVale.Match3;

namespace QuorVale.Game.Hud;

/// <summary>What one gem-damage card shows.</summary>
public sealed record ItemGemDamgeData(GemType GemType, int Score, bool IsFinal, bool IsChooseStyle);
