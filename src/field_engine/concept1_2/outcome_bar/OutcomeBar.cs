/*
 * Routes a batting style to the step class that owns its outcomes, and holds the arithmetic that
 * turns thresholds into scores. The engine calls FitThresholds before asking for either side, so
 * that the bar shows the refitted values. ScoresToBeat multiplies the pitcher's score by a
 * threshold, while ScoresToHold divides the batter's score by one.
 */
namespace QuorVale.FieldEngine;

/// <summary>Works out the scores at which the outcomes of a batting style begin, seen from either side.</summary>
internal static class OutcomeBar
{
    public static void FitThresholds(FieldEngineScoreCalculator.Input input, FieldEngineScoreCalculator.Output output)
    {
        // Only these two swings are refitted; a bunt or any other style passes through unchanged,
        // and its segments depend on no score.
        if (input.battingStyle == StyleIds.ContactSwing)
        {
            ContactSwingStepConcept1_2Simulation.ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(input, output);
        }
        else if (input.battingStyle == StyleIds.HardSwing)
        {
            HardSwingStepConcept1_2Simulation.ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(input, output);
        }
    }

    /// <summary>
    /// A null or unknown style is shown as no swing.
    /// </summary>
    public static OrderedDictionary<string, int> BatterSide(string? battingStyle, int pitcherScore) => battingStyle switch
    {
        StyleIds.ContactSwing => ContactSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(pitcherScore),
        StyleIds.HardSwing => HardSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(pitcherScore),
        StyleIds.Bunt => BuntStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(),
        _ => NoSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(),
    };

    public static OrderedDictionary<string, int> PitcherSide(string? battingStyle, int batterScore) => battingStyle switch
    {
        StyleIds.ContactSwing => ContactSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnPitcherSide(batterScore),
        StyleIds.HardSwing => HardSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnPitcherSide(batterScore),
        StyleIds.Bunt => BuntStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnPitcherSide(),
        _ => NoSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnPitcherSide(),
    };

    /// <summary>The batter's score above which each outcome happens, from his best outcome down.</summary>
    public static OrderedDictionary<string, int> ScoresToBeat(StringAndNumber[] bestFirst, int pitcherScore) =>
        new(bestFirst.Select(outcome => KeyValuePair.Create(outcome.Text, FieldMath.Scale(pitcherScore, outcome.Threshold))));

    /// <summary>The pitcher's score from which the batter is held to each outcome, from the batter's worst outcome up.</summary>
    public static OrderedDictionary<string, int> ScoresToHold(StringAndNumber[] bestFirst, int batterScore)
    {
        OrderedDictionary<string, int> segments = [];
        // Walks backwards so that the segments are inserted with rising scores, given thresholds
        // that fall from best to worst.
        for (var i = bestFirst.Length - 1; i >= 0; i--)
        {
            // An outcome starts where the next better one stops, hence the threshold at i - 1.
            // With thresholds 2, 1.5 and 1 and a batter's score of 300, the worst starts at 200,
            // the middle at 150 and the best at 0.
            segments[bestFirst[i].Text] = i == 0 ? 0 : FieldMath.Truncate(batterScore / bestFirst[i - 1].Threshold);
        }

        return segments;
    }
}
