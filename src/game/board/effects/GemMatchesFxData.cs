using QuorVale.Game.Board;
using QuorVale.Match3;

namespace QuorVale.InGameShareData;

/// <summary>One broken gem, whose view is on its way back to the pool; or, when final, the end of a step of a cascade.</summary>
/// <param name="GemType">What the gem counted as; with none given, its own type.</param>
public sealed record GemMatchesFxData(GemView? GemView = null, bool IsFinal = false, GemType GemType = default);
