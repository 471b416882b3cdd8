/*
 * Lets a caller preview a pitcher's best stat or energy for a style and a set of gems. Both
 * previews go through CalculatePitcherFinalStat, which writes to the pitching team and its active
 * baseballer before the value is read from him.
 */
namespace QuorVale.FieldEngine;

/// <summary>The base engine with previews of a pitch's energy, in which every throw and every run takes a fixed time.</summary>
public sealed class FieldEngineConcept1_1 : FieldEngine, IFieldEngineConcept1_1
{
    public const int PassingTime = 3;
    public const int RunningTime = 10;

    public bool IsPitcherAimToStrikeZone { get; set; }

    public StatType GetPitcherHighestStatConcept1_1(string? style, IReadOnlyDictionary<string, int> totalGemBonus) =>
        CalculatePitcherFinalStat(style, totalGemBonus).HighestStatConcept1_1;

    public int GetPitcherEnergyConcept1_1(string? style, IReadOnlyDictionary<string, int> totalGemBonus) =>
        CalculatePitcherFinalStat(style, totalGemBonus).PitcherEnergyInfoConcept1_1.EnergyValue;

    /// <summary>
    /// Nothing is restored afterwards: the team keeps the style and gems last tried, and the
    /// pitcher the FinalStats worked out from them.
    /// </summary>
    public CharacterModelState CalculatePitcherFinalStat(string? style, IReadOnlyDictionary<string, int> totalGemBonus)
    {
        var team = Data.CurrentPitchingTeam;
        team.StyleId = style;
        team.TotalGemBonus = totalGemBonus;
        // The team's calculator must implement concept 1.1's interface, or this cast throws.
        var calculator = (ICharacterStatCalculatorConcept1_1)team.StatCalculator;
        var pitcher = team.ActiveBaseballer;
        pitcher.FinalStats = calculator.FinalStatCalculationNoSavingMinusEngergyConcept1_1(pitcher);
        return pitcher;
    }
}
