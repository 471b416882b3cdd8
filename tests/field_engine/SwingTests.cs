/*
 * Plays whole swings through a ScoredMatch with scripted draws and checks the result text, ball
 * area, fielder, bases, count and timeline requests. The style and the batter's score relative to
 * the pitcher's choose the kind of outcome; batting control then chooses the fielder band and the
 * chance of reaching first. Draws are used in the order scripted, so a change in how many the
 * engine takes shifts the meaning of the later ones. The last tests cover style previews, score
 * multiples and the swing request.
 */
using static QuorVale.FieldEngine.StyleIds;

namespace QuorVale.FieldEngine.Tests;

public sealed class SwingTests : HostedTest
{
    /// <summary>
    /// Thresholds are exclusive: for a hard swing 301 against 100 is a home run, but 300 is a great
    /// hit and 200 a plain hit. A pitcher score of 0 gives a home run to a positive batter score
    /// and a bad hit to 0. An unknown style leaves no text, area or request.
    /// </summary>
    [Theory]
    [InlineData(HardSwing, 301, 100, "Home Run!", BallFieldStatus.None, "BatterSwing HomeRun")]
    [InlineData(HardSwing, 1, 0, "Home Run!", BallFieldStatus.None, "BatterSwing HomeRun")]
    [InlineData(HardSwing, 300, 100, "Great Hit!", BallFieldStatus.Outfield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(HardSwing, 200, 100, "Hit!", BallFieldStatus.Outfield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(HardSwing, 100, 100, "Strike", BallFieldStatus.Outfield, "BatterSwing")]
    [InlineData(HardSwing, 80, 100, "Bad Hit", BallFieldStatus.OuterInfield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(HardSwing, 0, 0, "Bad Hit", BallFieldStatus.OuterInfield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(ContactSwing, 161, 100, "Great Hit!", BallFieldStatus.OuterInfield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(ContactSwing, 160, 100, "Hit!", BallFieldStatus.Infield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(ContactSwing, 100, 100, "Foul", BallFieldStatus.Infield, "BallOutOfFieldBatterGetFoul")]
    [InlineData(ContactSwing, 15, 100, "Bad Hit!", BallFieldStatus.Infield, "BatterSwing Concept1_2MainLayer")]
    [InlineData(Bunt, 1, 100, "Risky!", BallFieldStatus.Infield, "BatterBunt Concept1_2MainLayer")]
    [InlineData("unknown", 1, 100, null, BallFieldStatus.None, "")]
    public void The_ratio_must_pass_a_threshold_to_reach_its_outcome(
        string style, int batterScore, int pitcherScore, string? text, BallFieldStatus area, string requests)
    {
        var match = new ScoredMatch();
        Rolls.Script(0, 0, 0);

        match.Swing(style, batterScore, pitcherScore);

        Assert.Equal((text, area, requests), (match.Outcome.ResultTextForOutcomeBar, match.Outcome.BallFlyToArea, match.Requests));
    }

    /// <summary>
    /// The highest roll that is still a foul is 80 with no strikes, 30 with one and 0 with two. A
    /// foul adds a strike until there are two and then leaves the count alone, yet it adds to the
    /// team's Hits each time. A third strike must leave one swing request marked as an out.
    /// </summary>
    [Theory]
    [InlineData(ContactSwing, 50, 0, 80, "Foul", "Foul 1", 1)]
    [InlineData(ContactSwing, 50, 0, 81, "Strike", "Strike 1", 1)]
    [InlineData(ContactSwing, 50, 1, 30, "Foul", "Foul 1", 2)]
    [InlineData(ContactSwing, 50, 1, 31, "Strike", "Strike 2", 2)]
    [InlineData(ContactSwing, 50, 2, 0, "Foul", "Foul 1", 2)]
    [InlineData(HardSwing, 90, 2, 1, "Strike", "Strike 3 - OUT", 3)]
    [InlineData(HardSwing, 50, 2, 0, "Foul", "Foul 1", 2)]
    [InlineData(HardSwing, 50, 2, 1, "Strike Out", "Strike 3 - OUT", 3)]
    public void Fouls_grow_rarer_with_the_count_and_are_never_the_third_strike(
        string style, int score, int strikesBefore, int roll, string notification, string banner, int strikes)
    {
        var match = new ScoredMatch();
        match.TakeStrikes(strikesBefore);
        Rolls.Script(roll);

        match.Swing(style, score);

        Assert.Equal((notification, banner, strikes), (match.Engine.BatterNotification, match.Engine.DebugText, match["p0"].Strike));
        Assert.Equal(notification == "Foul" ? 1 : 0, match.Data.PlayerTeam.Hits);
        Assert.Equal(strikes == 3, match.Engine.TimelineRequestList is [TimelineRequest.BatterSwing { BatterGotOut: true }]);
    }

    // The first draw picks among the fielders that the band allows; the second is the throw to first.
    [Theory]
    [InlineData(201, 2, 90, Position.ThirdBaseMan)]
    [InlineData(200, 0, 80, Position.Catcher)]
    [InlineData(100, 0, 55, Position.FirstBaseMan)]
    [InlineData(90, 0, 20, Position.FirstBaseMan)]
    public void Control_decides_where_a_grounder_goes_and_how_safe_it_is(int control, int pick, int highestSafeRoll, Position fielder)
    {
        // Both sides of the limit are played: at control 201 a roll of 90 is safe and 91 is out.
        // Each pass needs a new match because a play changes the bases and the outs.
        foreach (var (roll, bases) in new[] { (highestSafeRoll, "p0 - -"), (highestSafeRoll + 1, "- - -") })
        {
            var match = new ScoredMatch();
            Rolls.Script(pick, roll);

            match.Swing(ContactSwing, 120, control: control, speed: ScoredMatch.Slow);

            Assert.Equal((fielder, bases), (match.Outcome.TargetFielder, match.Bases));
        }
    }

    /// <summary>
    /// Control alone sets the text, and control with score sets the chance. Above 150, a score of
    /// 101 gives 70 and 100 gives 30; at 150 the better chance needs more than 160. At control 100
    /// or less the chance is 40 even with a score of 900. The banner reads OUT even when the batter
    /// is safe.
    /// </summary>
    [Theory]
    [InlineData(151, 101, "Great Hit!", 70)]
    [InlineData(151, 100, "Great Hit!", 30)]
    [InlineData(150, 161, "Good Hit!", 50)]
    [InlineData(150, 160, "Good Hit!", 30)]
    [InlineData(101, 100, "Good Hit!", 20)]
    [InlineData(100, 900, "Risky!", 40)]
    public void A_bunt_is_graded_by_control_and_counts_no_hit(int control, int score, string text, int highestSafeRoll)
    {
        foreach (var (roll, bases) in new[] { (highestSafeRoll, "p0 - -"), (highestSafeRoll + 1, "- - -") })
        {
            var match = new ScoredMatch();
            Rolls.Script(0, roll);

            match.Swing(Bunt, score, control: control, speed: ScoredMatch.Slow);

            Assert.Equal((text, bases, "OUT"), (match.Outcome.ResultTextForOutcomeBar, match.Bases, match.Engine.DebugText));
        }
    }

    /// <summary>
    /// Control has edges at 100 and 60, each belonging to the lower band, and the draw is an index
    /// into that band's fielders. The caught batter adds one out and the runners hold, so the
    /// banner's three bases are those still occupied.
    /// </summary>
    [Theory]
    [InlineData(101, 1, Position.SecondBaseMan)]
    [InlineData(100, 4, Position.ThirdBaseMan)]
    [InlineData(61, 5, Position.SecondBaseMan)]
    [InlineData(60, 3, Position.Catcher)]
    public void A_fly_out_with_the_bases_loaded_reads_as_the_bases_still_held(int control, int pick, Position fielder)
    {
        var match = new ScoredMatch();
        match.PutRunnersOn(1, 2, 3);
        Rolls.Script(pick);

        match.Swing(HardSwing, 50, control: control, speed: ScoredMatch.Slow);

        Assert.Equal((fielder, "p0"), (match.Outcome.TargetFielder, match.Outcome.BatterIdGotFlyOut));
        Assert.Equal(("\nHIT - 3 Base(s)", "p6 p7 p8", 1), (match.Engine.DebugText, match.Bases, match.Batting.NumberOfOuts));
    }

    [Fact]
    public void Until_a_style_is_picked_the_batter_has_no_control_and_is_slow()
    {
        var match = new ScoredMatch();
        var chances = new FieldEngineConcept1_2.RunnerTakeBaseChanceDefine(Fast: 3, Medium: 2, Slow: 1);
        match.Data.BattleConfigBlueprint = TestTables.Config(hardSwing: [TestTables.OnBatter(StatType.BattingControl, 0.2f)]);
        match["p0"].BaseStats.BattingControl = 100;
        match["p0"].BaseStats.RunSpeed = 30;
        Assert.Equal(0, match.Batting.FinalStat.BattingControl);
        Assert.Equal(1, match.Engine.PickPercentTakeBaseForRunnerBaseOnTheirRunSpeed(chances));

        // The preview also writes the batter's final stats, which is why control goes from 0 to
        // 120 and his speed of 30 moves from the slow chance to the medium one. It is called twice
        // to show that the multiple starts from the base 100 each time; compounding would give
        // 144.
        match.Engine.GetBatterListModificationStatsByBatterStyle(HardSwing);
        var preview = match.Engine.GetBatterListModificationStatsByBatterStyle(HardSwing);

        Assert.Equal([(StatType.BattingPower, 0, 1f), (StatType.BattingControl, 100, 1.2f)], preview);
        Assert.Equal(120, match.Batting.FinalStat.BattingControl);
        Assert.Equal(2, match.Engine.PickPercentTakeBaseForRunnerBaseOnTheirRunSpeed(chances));
    }

    [Fact]
    public void Score_multiples_compound_over_both_styles_for_the_side_they_name()
    {
        var match = new ScoredMatch();
        match.Data.BattleConfigBlueprint = TestTables.Config(
            sinker: [TestTables.OnScore(0.5f), TestTables.OnScore(-0.25f, Position.Pitcher)], hardSwing: [TestTables.OnScore(0.5f)]);

        // With no styles the multiple is 0, not 1. Otherwise effects for the same side multiply:
        // 1.5 x 1.5 = 2.25 for the batter and 0.75 for the pitcher.
        Assert.Equal(0, match.Engine.GetBatterMultipleScoreByStyles(null, null));
        Assert.Equal(2.25f, match.Engine.GetBatterMultipleScoreByStyles(HardSwing, Sinker));
        Assert.Equal(0.75f, match.Engine.GetPitcherMutipleScoreByStyles(HardSwing, Sinker));
    }

    [Fact]
    public void The_swing_request_tells_the_pitch_and_the_side()
    {
        var match = new ScoredMatch();
        // Three outs swap the sides, which puts the player's team in the field.
        match.StrikeOutTheSide();

        // The pitcher's score is left at 0, so a batter score of 1 is enough for a home run.
        // SinkerSuper is reported with the ordinary sinker status.
        match.Play(HardSwing, new() { batterFinalScore = 1 }, SinkerSuper);

        Assert.True(match.Engine.TimelineRequestList[0] is TimelineRequest.BatterSwing
        {
            IsHit: true, IsHighArcing: true, IsPlayerInPitchingTeam: true, PitcherStyle: BaseBallerStatus.PitcherSinker,
        });
    }
}
