using QuorVale.FieldEngine;

namespace QuorVale.Game.Match;

/// <summary>How much the next pitch matters to the opponent, from 1 to 4.</summary>
public static class Threat
{
    public const int MinThreatLevel = 1;
    public const int MaxThreatLevel = 4;

    private const int HighThreatLevel = 3;

    /// <remarks>
    /// It takes the bases as the concrete dictionary that the statistics keep, and counts in a loop: through the interface or a query,
    /// the runtime would compile the dictionary's code over the base type on the match's first turn.
    /// </remarks>
    public static int Assess(bool opponentBats, bool opponentLeads, int outs, OrderedDictionary<FieldBase, bool> occupied)
    {
        var level = opponentBats ? HighThreatLevel + (outs >= 3 ? 1 : 0) : MinThreatLevel + (outs >= 2 ? 2 : 0);
        if (!opponentBats && occupied.TryGetValue(FieldBase.Base3, out var thirdTaken) && thirdTaken)
        {
            level = opponentLeads ? Math.Min(level + 1, HighThreatLevel) : level + 1;
        }

        var taken = 0;
        foreach (var isTaken in occupied.Values)
        {
            taken += isTaken ? 1 : 0;
        }

        return Math.Clamp(taken >= 2 ? level + 1 : level, MinThreatLevel, MaxThreatLevel);
    }
}
