namespace QuorVale.FieldEngine;

/// <summary>The base engine's swing: a miss, a high ball or a low ball, by the batter's accuracy against the pitcher's speed.</summary>
public sealed class SwingStepSimulation : SwingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        AddRetainStatsForCurrentBatter();
        switch (fieldEngine.Filter<FilterSwingBattingAccVsPitchingSpeed>())
        {
            case FilterSwingBattingAccVsPitchingSpeed.Miss:
                Miss();
                break;
            case FilterSwingBattingAccVsPitchingSpeed.HighBall:
                Hit(isHighArcing: true, new BattingHighStepSimulation());
                break;
            case FilterSwingBattingAccVsPitchingSpeed.LowBall:
                Hit(isHighArcing: false, new BattingLowStepSimulation());
                break;
        }
    }

    private void AddRetainStatsForCurrentBatter()
    {
        var batter = FieldEngine.Batter;
        batter.FinalStats += batter.RetainStats;
        batter.RetainStats = null;
    }
}
