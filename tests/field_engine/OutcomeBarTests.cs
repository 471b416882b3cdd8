/*
 * Checks the bar that shows which score leads to which outcome, both against fixed text and
 * against pitches really played. The calculator is set up first, then Bar asks the engine for the
 * segments and joins them in order, so the order is tested along with the numbers. The play tests
 * feed matching scores to the engine and compare its result text with the segment the score falls
 * in.
 */
using static QuorVale.FieldEngine.Tests.TestTables;

namespace QuorVale.FieldEngine.Tests;

public sealed class OutcomeBarTests : HostedTest
{
    /// <summary>What a first pitch to a batter with no strikes may come to, by the segment of the bar that his score is in.</summary>
    private static readonly Dictionary<(string Style, string Segment), string?[]> MayHappen = new()
    {
        [(StyleIds.HardSwing, "Home Run!")] = ["Home Run!"],
        [(StyleIds.HardSwing, "Wall")] = ["Great Hit!"],
        [(StyleIds.HardSwing, "OF")] = ["Hit!"],
        [(StyleIds.HardSwing, "Foul")] = ["Strike"],
        [(StyleIds.HardSwing, "Strike")] = ["Bad Hit"],
        [(StyleIds.ContactSwing, "Outer Infield")] = ["Great Hit!"],
        [(StyleIds.ContactSwing, "Infield")] = ["Hit!"],
        [(StyleIds.ContactSwing, "Strike")] = ["Foul", "Strike"],
        [(StyleIds.ContactSwing, "Fly Out")] = ["Bad Hit!"],
    };

    private readonly ScoredMatch _match = new();

    /// <summary>
    /// Batting values are the pitcher's 200 times a factor: 2.5, 2, 1.3 and 0.8 for the hard swing.
    /// From the pitching side the batter's 300 is divided instead, 300 / 0.8 = 375, and the order
    /// is reversed. Fractions are cut off, so 300 / 1.3 gives 230. Bunts use fixed bounds.
    /// </summary>
    [Theory]
    [InlineData(StyleIds.HardSwing, true, "Home Run! 500, Wall 400, OF 260, Foul 160, Strike 0")]
    [InlineData(StyleIds.HardSwing, false, "Strike 375, Foul 230, OF 150, Wall 120, Home Run! 0")]
    [InlineData(StyleIds.ContactSwing, true, "Outer Infield 320, Infield 200, Strike 30, Fly Out 0")]
    [InlineData(StyleIds.ContactSwing, false, "Fly Out 1999, Strike 300, Infield 187, Outer Infield 0")]
    [InlineData(StyleIds.Bunt, true, "Risky 0, Safe 100, Great 150")]
    [InlineData(StyleIds.Bunt, false, "Risky 150, Safe 100, Great 0")]
    [InlineData(null, true, "No Swing 0")]
    public void Each_style_has_its_segments_from_either_side(string? style, bool isBatting, string segments)
    {
        // The returned calculator is not needed here; the call is made for the setup the bar
        // depends on.
        SpawnCalculator(Config());
        var input = Duel();
        input.battingStyle = style;

        Assert.Equal(segments, Bar(input, new() { batterFinalScore = 300, pitcherFinalScore = 200 }, isBatting));
    }

    /// <summary>
    /// A value must be exceeded, so 250 is still a wall hit and 251 a home run. Halving the
    /// batter's proficiency doubles the bound to 500, and at -1 even 9999 falls short.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 251, "Home Run!")]
    [InlineData(0, 250, 250, "Great Hit!")]
    [InlineData(-0.5f, 500, 500, "Great Hit!")]
    [InlineData(-0.5f, 500, 501, "Home Run!")]
    [InlineData(-1, int.MinValue, 9999, "Great Hit!")]
    public void The_pitch_is_judged_by_the_bar_that_the_pitching_style_moved(float effect, int homeRunAbove, int score, string outcome)
    {
        var calculator = SpawnCalculator(Config(sinker: [OnBatter(StatType.ProficiencyHomerun, effect)]));
        var input = Duel();
        input.overrideBatterFinalScore = score;
        var output = calculator.CalculateFinalScore(input);

        Assert.StartsWith($"Home Run! {homeRunAbove},", Bar(input, output));
        // The same output feeds the bar and the pitch, so both are judged with the pitching
        // style's effect included.
        _match.Play(StyleIds.HardSwing, output);

        Assert.Equal(outcome, _match.Outcome.ResultTextForOutcomeBar);
    }

    [Fact]
    public void The_foul_threshold_stops_at_one_and_an_unknown_batter_leaves_the_thresholds_alone()
    {
        SpawnCalculator(Config());
        var stranger = Duel();
        // No batter has this star level in the setup, so no thresholds are worked out for him.
        stranger.batterStar = 9;
        FieldEngineScoreCalculator.Output scores = new()
        {
            pitcherFinalScore = 100,
            batterStatAffectedByPitcherMap = { [StatType.ProficiencyFlyout] = 10 },
        };

        Assert.Equal("Home Run! 300, Wall 200, OF 100, Foul 80, Strike 0", Bar(stranger, scores));
        // The pitch effect would raise the foul bound past the pitcher's score, but it stops at 1
        // times 100.
        Assert.Equal("Home Run! 250, Wall 200, OF 130, Foul 100, Strike 0", Bar(Duel(), scores));
        // The order of calls matters: the stranger now gets the known batter's thresholds, because
        // the engine keeps the last ones it worked out.
        Assert.Equal(Bar(Duel(), scores), Bar(stranger, scores));
    }

    [Theory]
    [InlineData(StyleIds.HardSwing, 100, "Home Run! 250, Wall 200, OF 130, Foul 80, Strike 0")]
    [InlineData(StyleIds.HardSwing, 165, "Home Run! 412, Wall 330, OF 214, Foul 132, Strike 0")]
    [InlineData(StyleIds.ContactSwing, 200, "Outer Infield 320, Infield 200, Strike 30, Fly Out 0")]
    [InlineData(StyleIds.ContactSwing, 141, "Outer Infield 225, Infield 141, Strike 21, Fly Out 0")]
    public void Each_segment_is_the_score_above_which_its_outcome_or_a_better_one_happens(string style, int pitcherScore, string segments)
    {
        SpawnCalculator(Config());
        var input = Duel();
        input.battingStyle = style;

        Assert.Equal(segments, Bar(input, new() { pitcherFinalScore = pitcherScore }));

        _match.Engine.GetSegmentDisplayAndOpponentScoreForOutcomeBar(true, input, new() { pitcherFinalScore = pitcherScore }, out var bar);
        var bestFirst = bar.ToList();
        foreach (var (i, (name, above)) in bestFirst.Index())
        {
            // One point above the bound must give this segment's outcome, and the bound itself the
            // next worse one. For 165 the bound 412.5 is cut to 412, so 413 is a home run and 412
            // is not.
            Assert.Contains(Played(style, above + 1, pitcherScore), MayHappen[(style, name)]);
            if (i + 1 < bestFirst.Count)
            {
                Assert.Contains(Played(style, above, pitcherScore), MayHappen[(style, bestFirst[i + 1].Key)]);
            }
        }
    }

    /// <summary>
    /// The bounds are exclusive, so control 100 is still risky and 101 is safe. The batter's score
    /// of 400 plays no part in the bar.
    /// </summary>
    [Theory]
    [InlineData(100, "Risky!")]
    [InlineData(101, "Good Hit!")]
    [InlineData(151, "Great Hit!")]
    public void A_bunt_shows_its_control_bounds_whatever_the_batters_control_and_the_pitch_follows_his_control(int control, string outcome)
    {
        SpawnCalculator(Config());
        var input = Duel();
        input.battingStyle = StyleIds.Bunt;
        _match.Engine.Batter.BaseStats.BattingControl = control;

        Assert.Equal("Risky 0, Safe 100, Great 150", Bar(input, new() { batterFinalScore = 400, pitcherFinalScore = 100 }));

        _match.Swing(StyleIds.Bunt, batterScore: 400, control: control);
        Assert.Equal(outcome, _match.Outcome.ResultTextForOutcomeBar);
    }

    private static string? Played(string style, int batterScore, int pitcherScore)
    {
        // A new match for every score keeps strikes from an earlier swing out of the result.
        var match = new ScoredMatch();
        match.Swing(style, batterScore, pitcherScore);
        return match.Outcome.ResultTextForOutcomeBar;
    }

    private string Bar(FieldEngineScoreCalculator.Input input, FieldEngineScoreCalculator.Output output, bool isBatting = true)
    {
        _match.Engine.GetSegmentDisplayAndOpponentScoreForOutcomeBar(isBatting, input, output, out var segments);
        return string.Join(", ", segments.Select(segment => $"{segment.Key} {segment.Value}"));
    }
}
