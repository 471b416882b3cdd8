namespace QuorVale.FieldEngine;

/// <summary>
/// Decides a swing by the ratio of the final scores and a take by the pitcher's aim. It works out the scores before any multiple;
/// the final scores and the choice to take are its caller's to set. The pitcher's aim comes from his style at every pitch.
/// </summary>
public sealed class FieldEngineConcept3 : FieldEngine, IFieldEngineConcept3
{
    public bool IsPitcherAimToStrikeZone { get; set; }
    public bool IsBatterNoSwing { get; set; }

    public ScoreInfoConcept3 GetBatterScoreInfoConcept3(GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus) =>
        ScoreInfoOf(this.Batter, Data.CurrentBattingTeam, totalGemBonus);

    public ScoreInfoConcept3 GetPitcherScoreInfoConcept3(GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus) =>
        ScoreInfoOf(this.Pitcher, Data.CurrentPitchingTeam, totalGemBonus);

    public ScoreInfoConcept3 GetBaseballerScoreInfoConcept3(
        string baseballerId, GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus)
    {
        var (baseballer, team) = FindWithTeam(baseballerId);
        return ScoreInfoOf(baseballer, team, totalGemBonus);
    }

    protected override void CalculateNewPlayerStats()
    {
        Prepare(Data.CurrentBattingTeam, BatterBoardResult);
        Prepare(Data.CurrentPitchingTeam, PitcherBoardResult);
        this.Pitcher.BatterChanceOfMultipleConcept3 = [];
        var pitching = (ICharacterStatCalculatorConcept3)Data.CurrentPitchingTeam.StatCalculator;
        IsPitcherAimToStrikeZone = pitching.GetPitcherStyleInfoByFirstGemMatched(FirstColour(PitcherBoardResult)).aimToStrikeZone;
    }

    /// <summary>The first colour that the pitcher's board counted; red when it counted none.</summary>
    private static GemType FirstColour(IReadOnlyDictionary<string, int> gems) =>
        gems.Keys.Where(GemName.ByGemName.ContainsKey).Select(name => GemName.ByGemName[name]).DefaultIfEmpty(GemType.RED).First();

    protected override BaseStepSimulation GetFirstStep() => new BattingStepConcept3Simulation();

    private static void Prepare(ITeamInfo team, IReadOnlyDictionary<string, int> gems)
    {
        team.TotalGemBonus = gems;
        foreach (var member in team.TeamFormation.Values)
        {
            member.FinalStats = member.BaseStats.Clone();
        }

        var calculator = (ICharacterStatCalculatorConcept3)team.StatCalculator;
        team.ActiveBaseballer.FinalScoreBeforeMultiple = calculator.FinalScoreCalculationConcept3(team.ActiveBaseballer);
    }

    private static ScoreInfoConcept3 ScoreInfoOf(CharacterModelState baseballer, ITeamInfo team, IReadOnlyDictionary<string, int> gems)
    {
        team.TotalGemBonus = gems;
        return baseballer.ScoreInfoConcept3;
    }
}
