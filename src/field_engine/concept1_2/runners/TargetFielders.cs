using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>Picks the fielder that a batted ball goes to.</summary>
internal static class TargetFielders
{
    private const int CoinSides = 10;

    /// <summary>A poorly placed ball: it goes to a base that someone is running to.</summary>
    public static Position AheadOfARunner(IBattingTeam team) =>
        TargetBases(team) is { Count: > 0 } targets ? targets.PickAny().CoveringFielder() : Position.ShortStop;

    /// <summary>A well placed ball: it goes to a base that nobody is running to, or to second or third when there is none.</summary>
    public static Position AwayFromTheRunners(IBattingTeam team)
    {
        List<FieldBase> free = [.. FieldEngineConcept1_2.ALL_FIELDBASE.Except(TargetBases(team))];
        if (free.Count > 0)
        {
            return free.PickAny().CoveringFielder();
        }

        return (GameRandom.Range(0, CoinSides) < CoinSides / 2 ? FieldBase.Base3 : FieldBase.Base2).CoveringFielder();
    }

    private static List<FieldBase> TargetBases(IBattingTeam team) => [.. team.RunnerOnField.Values.Select(Diamond.Next).Distinct()];
}
