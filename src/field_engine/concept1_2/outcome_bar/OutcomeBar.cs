namespace QuorVale.FieldEngine;

/// <summary>Works out the scores at which the outcomes of a batting style begin, seen from either side.</summary>
internal static class OutcomeBar
{
    public static void FitThresholds(FieldEngineScoreCalculator.Input input, FieldEngineScoreCalculator.Output output)
    {
        if (input.battingStyle == StyleIds.ContactSwing)
        {
            ContactSwingStepConcept1_2Simulation.ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(input, output);
        }
        else if (input.battingStyle == StyleIds.HardSwing)
        {
            HardSwingStepConcept1_2Simulation.ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(input, output);
        }
    }

    public static OrderedDictionary<string, int> BatterSide(string? battingStyle, int pitcherScore) => battingStyle switch
    {
        StyleIds.ContactSwing => ContactSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(pitcherScore),
        StyleIds.HardSwing => HardSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(pitcherScore),
        StyleIds.Bunt => BuntStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(),
        _ => NoSwingStepConcept1_2Simulation.GetSegmentDisplayForOutcomeBarOnBatterSide(),
    };

    /// <summary>
    /// The batter's side as the pitch will judge it: the lowest score from which each outcome happens. A style that the scores do not
    /// decide keeps its segments.
    /// </summary>
    public static OrderedDictionary<string, int> BatterSideAsJudged(string? battingStyle, int pitcherScore) => battingStyle switch
    {
        StyleIds.ContactSwing => ContactSwingStepConcept1_2Simulation.ScoresFromWhichEachOutcomeHappens(pitcherScore),
        StyleIds.HardSwing => HardSwingStepConcept1_2Simulation.ScoresFromWhichEachOutcomeHappens(pitcherScore),
        _ => BatterSide(battingStyle, pitcherScore),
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

    /// <summary>
    /// The lowest batter score from which each outcome, best first, or a better one happens, as judged by
    /// <paramref name="outcomeAt"/> (an index into <paramref name="bestFirst"/>, never rising with the score). An outcome that no score
    /// comes to is left out; the worst that can happen starts at 0.
    /// </summary>
    public static OrderedDictionary<string, int> ScoresFrom(StringAndNumber[] bestFirst, Func<int, int> outcomeAt)
    {
        OrderedDictionary<string, int> segments = [];
        int? fromBetter = null;
        for (var outcome = 0; outcome < bestFirst.Length; outcome++)
        {
            var from = LowestScoreReaching(outcome, outcomeAt);
            if (from is { } score && score != fromBetter)
            {
                segments[bestFirst[outcome].Text] = score;
                fromBetter = score;
            }
        }

        return segments;
    }

    /// <summary>The lowest score that comes to the outcome or a better one; null when none does.</summary>
    private static int? LowestScoreReaching(int outcome, Func<int, int> outcomeAt)
    {
        if (outcomeAt(int.MaxValue) > outcome)
        {
            return null;
        }

        var (low, high) = (0L, (long)int.MaxValue);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = outcomeAt((int)middle) <= outcome ? (low, middle) : (middle + 1, high);
        }

        return (int)low;
    }

    /// <summary>The pitcher's score from which the batter is held to each outcome, from the batter's worst outcome up.</summary>
    public static OrderedDictionary<string, int> ScoresToHold(StringAndNumber[] bestFirst, int batterScore)
    {
        OrderedDictionary<string, int> segments = [];
        for (var i = bestFirst.Length - 1; i >= 0; i--)
        {
            segments[bestFirst[i].Text] = i == 0 ? 0 : FieldMath.Truncate(batterScore / bestFirst[i - 1].Threshold);
        }

        return segments;
    }
}
