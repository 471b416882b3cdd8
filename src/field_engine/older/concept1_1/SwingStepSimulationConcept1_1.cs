/*
 * Decides a swing in two stages: three stat comparisons that can send the ball over the wall at
 * once, then the ratio of accuracy to speed. A hit carries on into a further step, while a miss
 * ends with the strikeout check.
 */
namespace QuorVale.FieldEngine;

/// <summary>Concept 1.1's swing: a home run for a batter who wins all three duels, else decided by accuracy against speed.</summary>
public sealed class SwingStepSimulationConcept1_1 : SwingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (WinsEveryDuel(fieldEngine.Batter.FinalStats, fieldEngine.Pitcher.FinalStats))
        {
            Hit(isHighArcing: false, Landing.OverTheWall());
            return;
        }

        // A ratio of 130 gives a low ball, 110 a high one, and 99 a miss.
        switch (fieldEngine.BattingAccuracyVSPitchingSpeed())
        {
            case >= 120:
                Hit(isHighArcing: false, new BattingLowStepSimulationConcept1_1());
                break;
            case >= 100:
                Hit(isHighArcing: true, new BattingHighStepSimulationConcept1_1());
                break;
            default:
                Miss();
                break;
        }
    }

    /// <summary>
    /// A tie loses the duel: power 80 against curve 80 leaves the swing to the ratio.
    /// </summary>
    private static bool WinsEveryDuel(CharacterStat batter, CharacterStat pitcher) =>
        batter.BattingPower > pitcher.PitchingCurve
        && batter.BattingAccuracy > pitcher.PitchingSpeed
        && batter.BattingControl > pitcher.PitchingControl;
}
