/*
 * Lowers one stat, or all reducible ones, for every member of a team's formation. ProcessForTeam
 * picks the stats and writes back what CalculateFinalStat returns for each.
 */
namespace QuorVale.FieldEngine;

/// <summary>An ability's cut in one stat of a whole team, applied as the next pitch starts.</summary>
public sealed class BaseballerStatModifyDefine
{
    private static readonly StatType[] ReducibleStats =
    [
        StatType.BattingAccuracy, StatType.BattingControl, StatType.BattingPower,
        StatType.CatchingPower, StatType.PitchingSpeed, StatType.PitchingControl,
    ];

    public enum Team
    {
        PlayerTeam,
        OpponentTeam,
    }

    public Team TargetTeam { get; set; }
    public StatType TargetStat { get; set; }
    public AbilityParaType.Types.LimitType AffectType { get; set; }
    public int Amount { get; set; }

    public void ProcessForTeam(ITeamInfo team)
    {
        // A target outside ReducibleStats matches nothing, so the team stays unchanged; All
        // matches all six.
        foreach (var stat in ReducibleStats.Where(stat => stat == TargetStat || TargetStat == StatType.All))
        {
            foreach (var member in team.TeamFormation.Values)
            {
                member.FinalStats[stat] = CalculateFinalStat(member.FinalStats[stat]);
            }
        }
    }

    /// <summary>
    /// Flat 20 turns 100 into 80, while a percentage is taken from the value passed in, so repeated
    /// cuts compound. The result has no lower bound here: Flat 30 on 20 returns -10.
    /// </summary>
    public int CalculateFinalStat(int value) => AffectType switch
    {
        AbilityParaType.Types.LimitType.Percentage => value - FieldMath.Scale(value, Amount * 0.01f),
        AbilityParaType.Types.LimitType.Flat => value - Amount,
        _ => value,
    };
}
