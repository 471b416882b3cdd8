/*
 * Plays bare scores through two engines, FieldEngineConcept2 and FieldEngineConcept3, and compares
 * what each makes of them: fielding, ball time, bases, requests and strikes. Tests that depend on
 * chance call Rolls.Script first, because the engine takes its rolls from that queue in the order
 * it draws them. xUnit builds a new instance for each case, so no score, strike or runner carries
 * over from one row to the next.
 */
namespace QuorVale.FieldEngine.Tests;

public class ScoredConceptTests : HostedTest
{
    /// <summary>
    /// C# runs these initialisers before those of the base class, so both matches are built before
    /// HostedTest creates its HeadlessHost.
    /// </summary>
    private readonly OlderMatch<FieldEngineConcept2> _second = new();
    private readonly OlderMatch<FieldEngineConcept3> _third = new();

    // A fetch takes two or three, and each throw after it two.
    [Theory]
    [InlineData(99, 100, 100, "", 0)]
    [InlineData(100, 100, 100, "Catch OuterInfield FirstBase", 6, 99)]
    [InlineData(125, 100, 132, "Catch OuterInfield ThirdBase", 5, 80)]
    [InlineData(125, 100, 133, "Fetch OuterInfield ShortStop", 6 + 2 + 2, 81)]
    [InlineData(149, 100, 166, "Catch OuterInfield SecondBase", 7, 0)]
    [InlineData(150, 100, 165, "Catch OuterInfield RightField", 5, 80)]
    [InlineData(175, 100, 150, "Catch OuterInfield LeftField", 7, 70)]
    [InlineData(199, 100, 166, "Fetch OuterInfield CenterField", 8 + 2 + 4, 71)]
    [InlineData(249, 100, 166, "Fetch Outfield RightField", 7 + 2 + 4)]
    [InlineData(-30, -100, 100, "Catch OuterInfield SecondBase direct", 0, 1, 99)]
    [InlineData(5, 0, 100, "Catch OuterInfield LeftField", 0, 1, 99)]
    public void Concept_2_places_a_swing_by_score_and_control(
        int score, int pitcherScore, int control, string expected, int time, params int[] rolls)
    {
        // Rows pair the last roll of one outcome with the first of the next: 80 is a catch at 125
        // and 81 a fetch, 70 a catch at 175 and 71 a fetch at 199. A row without rolls scripts an
        // empty queue, so 249 against 100 also shows that its fetch is settled without a draw.
        Rolls.Script(rolls);

        _second.PlayScores(StyleIds.Swing, score, pitcherScore, control);

        Assert.Equal((expected, time), (_second.Fielding, _second.BallTime));
    }

    /// <summary>
    /// The scores stand on both sides of an edge: 9 is a foul and 10 is not, 54 needs no roll and
    /// 55 does, 166 has no fielding and 167 is a catch. A row without fielding still has a ball
    /// time of 3 to 5, so an empty text does not mean that nothing was timed.
    /// </summary>
    [Theory]
    [InlineData(9, "Foul OuterInfield", 0)]
    [InlineData(10, "", 3)]
    [InlineData(54, "", 4)]
    [InlineData(55, "Catch OuterInfield ShortStop", 4, 70)]
    [InlineData(70, "Fetch OuterInfield SecondBase", 4 + 3 + 2, 71)]
    [InlineData(85, "Catch OuterInfield FirstBase", 4, 0)]
    [InlineData(100, "Catch OuterInfield ThirdBase", 5, 70)]
    [InlineData(166, "", 5)]
    [InlineData(167, "Catch OuterInfield SecondBase", 7, 70)]
    public void Concept_2_rolls_a_bunt_by_score(int score, string expected, int time, params int[] rolls)
    {
        Rolls.Script(rolls);

        _second.PlayScores(StyleIds.Bunt, score);

        Assert.Equal((expected, time, false), (_second.Fielding, _second.BallTime, _second.Data.CurrentPitchInfo.IsHitBall));
    }

    [Fact]
    public void A_catch_holds_the_runners_and_a_dropped_pop_fly_is_foul()
    {
        _second.PutRunnersOn(1);
        // Both swings draw from this one queue, so the rolls for the second must be queued behind
        // those for the first.
        Rolls.Script(0, 0, 46);

        _second.PlayScores(StyleIds.Swing, 100);
        Assert.Equal(("p6 - -", "BatterSwing BallHitAndBeCatched BallBeCatchedAndBatterOut"), (_second.Bases, _second.Requests));

        // In the table above, 5 against 0 is caught on a last roll of 99. With the catching power
        // cut to 10, a last roll of 46 drops the ball, which counts as a foul and a strike.
        _second["o7"].FinalStats.CatchingPower = 10;
        _second.PlayScores(StyleIds.Swing, 5, pitcherScore: 0);
        Assert.Equal(("Foul OuterInfield", 1), (_second.Fielding, _second.Batting.TotalStrike));
    }

    [Fact]
    public void A_concept_2_take_is_no_strike_and_saves_score_for_the_next_swing()
    {
        var gems = TestTables.Counts("RED=4");
        _second["p0"].BaseStats.GemDamageConcept2 = new(10, 0, 0, 0, 0);
        Assert.Equal(40, _second.Engine.GetBaseballerFinalGemScoreConcept2("p0", StyleIds.NoSwing, gems));

        // The take is played before CheckSaveScore, as it is the take that earns the saving. Four
        // red gems at 10 give 40 for another take, but 60 for a swing, 20 more than the gems
        // alone.
        _second.Simulate(StyleIds.NoSwing);
        _second.Engine.CheckSaveScore();

        Assert.Equal((0, ""), (_second.Batting.TotalStrike, _second.Requests));
        Assert.Equal(40, _second.Engine.GetBaseballerFinalGemScoreConcept2("p0", StyleIds.NoSwing, gems));
        Assert.Equal(60, _second.Engine.GetBaseballerFinalGemScoreConcept2("p0", StyleIds.Swing, gems));
    }

    [Theory]
    [InlineData(49, 100, "", "- - -")]
    [InlineData(50, 100, "", "p0 - -")] // a walk
    [InlineData(70, 74, "Catch OuterInfield LeftField", "- - -")]
    [InlineData(99, 75, "Catch OuterInfield CenterField", "- - -")]
    [InlineData(100, 100, "Fetch OuterInfield FirstBase", "p0 - -")]
    [InlineData(150, 133, "Fetch OuterInfield ShortStop", "p0 - -")]
    [InlineData(224, 100, "Fetch OuterInfield CenterField", "p0 - -")]
    public void Concept_3_swings_whatever_the_style(int score, int control, string expected, string bases)
    {
        // One roll of 0 serves each row, whether it draws or not. A second draw would fail the
        // test.
        Rolls.Script(0);

        _third.PlayScores(StyleIds.NoSwing, score, control: control);

        Assert.Equal((expected, bases), (_third.Fielding, _third.Bases));
    }

    /// <summary>
    /// Each score is one above the highest that its concept's table still shows as fielded, 249 and
    /// 224.
    /// </summary>
    [Fact]
    public void Each_concept_has_its_own_ratio_for_a_home_run()
    {
        _second.PlayScores(StyleIds.Swing, 250);
        _third.PlayScores(StyleIds.Swing, 225);

        Assert.Equal((1, 1), (_second.Batting.Score, _third.Batting.Score));
    }

    [Fact]
    public void Concept_3_takes_the_aim_from_the_pitching_style_and_rebuilds_stats_and_scores_for_each_pitch()
    {
        // A pitcher's style record aims at the zone unless it says otherwise, so a take is a strike whatever the aim was before.
        (_third.Engine.IsBatterNoSwing, _third.Engine.IsPitcherAimToStrikeZone) = (true, false);
        _third["p0"].BaseStats.GemDamageConcept3 = new(10, 0, 0, 0, 0);
        // The 1 is there to be overwritten: the pitch rebuilds FinalStats, and 58 is read
        // afterwards. BaseStats is kept, so three red gems at 10 still give 30.
        _third["o5"].FinalStats.RunSpeed = 1;
        var gems = TestTables.Counts("RED=3");

        // The style handed over is Swing, but the IsBatterNoSwing flag set above decides, and the
        // pitch is a take.
        _third.Engine.Simulate(StyleIds.FastBall, StyleIds.Swing, TestTables.Counts(""), gems);

        Assert.Equal(("BatterNoSwing BatterGetsAStrike", 58), (_third.Statuses(), _third["o5"].FinalStats.RunSpeed));
        Assert.Equal(30, _third.Engine.GetBaseballerScoreInfoConcept3("p0", default, gems).FinalScoreBeforeMultiple);
    }
}
