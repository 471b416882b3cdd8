using QuorVale.Core;

namespace QuorVale.Game.Match;

/// <summary>Puts the designers' switches of the outcome bar within reach in the match scene.</summary>
public sealed class DebugOutcomeBarOption : QuorBehaviour
{
    public IntegerVariable VarOptionOutcomeBar { get; init; } = MatchVariables.OptionOutcomeBar;
    public BoolVariable VarOptionFillbar { get; init; } = MatchVariables.OptionFillbar;
}
