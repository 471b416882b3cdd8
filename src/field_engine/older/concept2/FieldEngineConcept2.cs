namespace QuorVale.FieldEngine;

/// <summary>Decides a pitch by the ratio of the final scores. Its caller keeps the scores and the final stats up to date.</summary>
public sealed class FieldEngineConcept2 : FieldEngine, IFieldEngineConcept2
{
    public int GetBaseballerFinalGemScoreConcept2(string baseballerId, string? style, IReadOnlyDictionary<string, int> totalGemBonus)
    {
        var (baseballer, team) = FindWithTeam(baseballerId);
        team.StyleId = style;
        team.TotalGemBonus = totalGemBonus;
        var score = CalculatorOf(team).FinalScoreCalculationConcept2(baseballer);
        return style is StyleIds.PitchOut or StyleIds.NoSwing ? score : score + baseballer.RetainScore;
    }

    /// <summary>A take saves part of the batter's score, and any other style spends what is saved. The pitcher saves nothing.</summary>
    public void CheckSaveScore()
    {
        var batter = this.Batter;
        if (BattingStyleId == StyleIds.NoSwing)
        {
            batter.RetainScore += CalculatorOf(Data.CurrentBattingTeam).GetBatterRetainScore(batter);
            return;
        }

        batter.FinalScore += batter.RetainScore;
        batter.RetainScore = 0;
    }

    protected override void CalculateNewPlayerStats()
    {
    }

    protected override BaseStepSimulation GetFirstStep() => new BattingStepConcept2Simulation();

    private static ICharacterStatCalculatorConcept2 CalculatorOf(ITeamInfo team) => (ICharacterStatCalculatorConcept2)team.StatCalculator;
}
