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

    /// <summary>Settles what the batter saves of his score; the pitcher saves nothing.</summary>
    public void CheckSaveScore() => CheckSaveBatterScore();

    /// <summary>A take saves part of the batter's score, and any other style spends what is saved.</summary>
    public void CheckSaveBatterScore()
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

    /// <summary>A pitcher keeps no score from one pitch to the next.</summary>
    public void CheckSavePitcherScore()
    {
    }

    /// <summary>Scores are not doubled for a matching gem colour in this concept; it only looks at the batter.</summary>
    public void CheckDoubleScoreWhenMatchGemColor() => _ = this.Batter;

    protected override void CalculateNewPlayerStats()
    {
    }

    protected override BaseStepSimulation GetFirstStep() => new BattingStepConcept2Simulation();

    private static ICharacterStatCalculatorConcept2 CalculatorOf(ITeamInfo team) => (ICharacterStatCalculatorConcept2)team.StatCalculator;
}
