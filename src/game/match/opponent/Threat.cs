using QuorVale.FieldEngine;

namespace QuorVale.Game.Match;

/// <summary>How much the next pitch matters to the opponent, from 1 to 4.</summary>
public static class Threat
{
    public const int MinThreatLevel = 1;
    public const int MaxThreatLevel = 4;

    private const int HighThreatLevel = 3;

    public static int Assess(bool opponentBats, bool opponentLeads, int outs, IReadOnlyDictionary<FieldBase, bool> occupied)
    {
        var level = opponentBats ? HighThreatLevel + (outs >= 3 ? 1 : 0) : MinThreatLevel + (outs >= 2 ? 2 : 0);
        if (!opponentBats && occupied.GetValueOrDefault(FieldBase.Base3))
        {
            level = opponentLeads ? Math.Min(level + 1, HighThreatLevel) : level + 1;
        }

        var crowded = occupied.Values.Count(isTaken => isTaken) >= 2;
        return Math.Clamp(crowded ? level + 1 : level, MinThreatLevel, MaxThreatLevel);
    }
}
