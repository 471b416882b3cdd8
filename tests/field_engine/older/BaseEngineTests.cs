/*
 * Plays pitches through the base engine and checks fielding, throws, outs and the change of sides.
 * A test sets up runners and speeds, scripts the rolls, and then swings with accuracy and control
 * given as percentages of the pitcher's stats. The rolls have to be scripted before the swing that
 * draws them. Requests, statuses and fielding describe the last pitch only, while bases, score and
 * outs carry over from pitch to pitch.
 */
namespace QuorVale.FieldEngine.Tests;

public class BaseEngineTests : HostedTest
{
    /// <summary>
    /// Lowest accuracies of the two bands that hit the ball; 79 is a miss.
    /// </summary>
    private const int High = 80;
    private const int Low = 100;
    /// <summary>
    /// The power limit is 90 here, so 44 is the last value under half of it, 45 reaches half and 90
    /// reaches the limit.
    /// </summary>
    private const int Inner = 44;
    private const int Outer = 45;
    private const int Deep = 90;

    private readonly OlderMatch<FieldEngine> _match = new();

    /// <summary>
    /// Where two rolls are given, the first decides whether the fielder reaches the ball and the
    /// second whether he holds it: at Low, Inner and 166 the 1 gets him there and the 91 drops it.
    /// The pairs 90 and 91, and 70 and 71, sit on either side of a chance, since a roll equal to
    /// the chance still succeeds.
    /// </summary>
    [Theory]
    [InlineData(Low, Inner, 19, "Foul Infield")]
    [InlineData(Low, Inner, 20, "Catch Infield ShortStop direct", 99)]
    [InlineData(Low, Inner, 75, "Catch Infield ShortStop", 90)]
    [InlineData(Low, Inner, 87, "Fetch Infield ShortStop", 91)]
    [InlineData(Low, Inner, 88, "Catch Infield CenterField", 0)]
    [InlineData(Low, Inner, 100, "Catch Infield ShortStop", 90, 90)]
    [InlineData(Low, Inner, 133, "Fetch Infield ThirdBase", 91)] // out of reach, so no catch is rolled
    [InlineData(Low, Inner, 166, "Fetch Infield SecondBase", 1, 91)]
    [InlineData(Low, Outer, 49, "Catch OuterInfield ShortStop direct", 99)]
    [InlineData(Low, Outer, 76, "Catch OuterInfield ThirdBase", 70)]
    [InlineData(Low, Outer, 88, "Fetch OuterInfield FirstBase", 71)]
    [InlineData(Low, Outer, 166, "Fetch OuterInfield SecondBase", 1)] // too slow to reach it
    [InlineData(Low, Deep, 19, "Foul Outfield")]
    [InlineData(Low, Deep, 20, "Catch Outfield RightField direct", 99)]
    [InlineData(Low, Deep, 66, "Catch Outfield LeftField", 70)]
    [InlineData(Low, Deep, 84, "Fetch Outfield CenterField", 71)]
    [InlineData(Low, Deep, 149, "Fetch Outfield RightField")]
    [InlineData(Low, Deep, 150, "Fetch Outfield LeftField")]
    [InlineData(High, Inner, 49, "Foul Infield")]
    [InlineData(High, Inner, 74, "Catch Infield LeftField", 1, 90)]
    [InlineData(High, Inner, 75, "Fetch Infield CenterField", 1, 91)]
    [InlineData(High, Outer, 65, "Catch OuterInfield LeftField", 90)]
    [InlineData(High, Outer, 66, "Fetch OuterInfield SecondBase", 1, 91)]
    [InlineData(High, Outer, 100, "Fetch OuterInfield LeftField")]
    [InlineData(High, Deep, 50, "Catch Outfield RightField", 70)]
    [InlineData(High, Deep, 150, "Catch Outfield LeftField", 70, 90)]
    [InlineData(High, Deep, 151, "Fetch Outfield CenterField", 71)]
    public void Accuracy_power_and_control_decide_who_plays_the_ball(
        int accuracy, int power, int control, string expected, params int[] rolls)
    {
        var script = Rolls.Script(rolls);

        _match.Swing(accuracy, power, control);

        Assert.Equal(expected, _match.Fielding);
        // A roll left over would mean that the play was settled with fewer chances than the case
        // lists.
        Assert.True(script.AllDrawn);
    }

    /// <summary>
    /// Control 0 would make a foul at lower power, so the home run has to be settled before control
    /// is looked at. The largest integer shows that scaling the power does not wrap it into a lower
    /// band.
    /// </summary>
    [Theory]
    [InlineData(180)]
    [InlineData(int.MaxValue)]
    public void Twice_the_power_limit_or_any_more_clears_the_wall(int power)
    {
        _match.PutRunnersOn(2);

        _match.Swing(Low, power, control: 0);

        Assert.Equal((2, BallFieldStatus.HomeRun), (_match.Batting.Score, _match.Data.CurrentPitchInfo.BallFieldStatus));
    }

    [Fact]
    public void Misses_and_takes_in_the_zone_strike_out_and_four_wide_ones_walk()
    {
        // One miss and two takes make the three strikes, which bring up p1 for the walk below.
        _match.Swing(accuracy: 79, Inner, control: 100);
        _match.Simulate(StyleIds.NoSwing);
        _match.Simulate(StyleIds.NoSwing);
        Assert.Equal((1, "p1"), (_match.Batting.NumberOfOuts, _match.Engine.CurrentBatterId));

        for (var ball = 0; ball < 4; ball++)
        {
            _match.Simulate(StyleIds.NoSwing, StyleIds.PitchOut);
        }

        Assert.Equal(("p1 - -", "BatterNoSwing BatterWalkTo1B SwitchPitcher"), (_match.Bases, _match.Requests));
    }

    [Theory]
    [InlineData(StyleIds.Bunt, "BatterBunt")]
    [InlineData("other", "")]
    [InlineData(null, "")]
    public void A_style_without_rules_ends_the_pitch_quietly(string? style, string statuses)
    {
        _match.Simulate(style);

        // A single result means that the batting step handed on to no further step.
        Assert.Single(_match.Engine.Results);
        Assert.Equal((statuses, ""), (_match.Statuses(), _match.Requests));
    }

    [Fact]
    public void Retained_stats_serve_one_swing()
    {
        // The swing sets an accuracy of 795 against a speed of 1000. The retained 10 lifts it to
        // 805, which is in the 80 band, so the ball is hit and control 0 makes it a foul. The
        // second swing has only the 795 and misses.
        _match.Engine.Batter.RetainStats.BattingAccuracy = 10;

        _match.Swing(accuracy: 79, Inner, control: 0);
        Assert.Equal("Foul Infield", _match.Fielding);

        _match.Swing(accuracy: 79, Inner, control: 0);
        Assert.Equal("BatterSwing BatterGetsAStrike", _match.Statuses());
    }

    /// <summary>
    /// The throw reaches first at 7. A speed of 60 covers the base in 7 and is safe on the tie; 59
    /// needs 8 and is out.
    /// </summary>
    [Theory]
    [InlineData(60, "p0 - -", "BatterSwing BallHitAndBeFetched SecondPassTo1B RunnerTakeBase")]
    [InlineData(59, "- - -", "BatterSwing BallHitAndBeFetched BallPassToBaseAndRunnerOut")]
    public void A_tie_at_first_goes_to_the_batter(int speed, string bases, string requests)
    {
        _match["p0"].BaseStats.RunSpeed = speed;
        // A 99 fails the catch at control 50, so the ball has to be fetched and thrown.
        Rolls.Script(99);

        _match.Swing(Low, Inner, control: 50);

        Assert.Equal((7, bases, requests), (_match.BallTime, _match.Bases, _match.Requests));
    }

    [Fact]
    public void Throws_go_after_the_slowest_runner_first_while_the_ball_time_grows()
    {
        // With p0 at 30 and p6 at 50, p8 and p7 are the faster ones, which gives the order first,
        // second, home, third. The ball is at first at 7, long before p0's 13. The next throw adds
        // 2 and arrives at 9, level with p6, who is safe.
        _match.PutRunnersOn(1, 2, 3);
        (_match["p0"].BaseStats.RunSpeed, _match["p6"].BaseStats.RunSpeed) = (30, 50);
        Rolls.Script(99);

        _match.Swing(Low, Inner, control: 50);

        Assert.Equal("BatterIsTagOut Runner1TakeBase2 Runner3TakeBaseHome Runner2TakeBase3", _match.Statuses(skip: 2));
        Assert.Equal(("- p6 p7", 1, 1), (_match.Bases, _match.Batting.Score, _match.Batting.NumberOfOuts));
        // Results 4 to 7 are the four throws, one step each; the range leaves out its end.
        Assert.Equal(
            [CharacterPosition.FirstBase, CharacterPosition.ShortStop, CharacterPosition.HomeBase, CharacterPosition.ThirdBase],
            _match.Engine.Results[4..8].Cast<GeneralStepSimulationResult>().Select(result => result.BallResult.FetchingBallFielder));
        Assert.Equal(BaseBallFieldStatus.BallIsStoppedPassing, ((GeneralStepSimulationResult)_match.Engine.Results[7]).BaseBallFieldStatus);
    }

    /// <summary>
    /// The sums are the area's time, the chase and the relay; the throws to third and to first then
    /// add 2 each. The batter is slower than p7, yet the throw at the lone runner comes first.
    /// </summary>
    [Theory]
    [InlineData(Low, 149, 5 + 2 + 2, "OutFielderPassTo2B")]
    [InlineData(Low, 150, 5 + 2 + 2, "OutFielderPassToSS")]
    [InlineData(High, 150, 9 + 2 + 2, "OutFielderPassToSS")]
    public void An_outfielder_relays_and_a_lone_runner_draws_the_first_throw(int accuracy, int control, int timeAtRelay, string relay)
    {
        _match.PutRunnersOn(2);
        // The 100 fails the High case, which the rolls 70 and 90 turn into a catch in the table
        // above.
        Rolls.Script(100);

        _match.Swing(accuracy, Deep, control);

        Assert.StartsWith($"BatterSwing BallHitAndBeFetched {relay}", _match.Requests);
        Assert.Equal(("Runner2TakeBase3 BatterTakeBase1", timeAtRelay + 2 + 2), (_match.Statuses(skip: 2), _match.BallTime));
    }

    [Theory]
    [InlineData(Inner, new int[0])]
    [InlineData(Deep, new int[0])]
    [InlineData(Deep, new[] { 1 })]
    [InlineData(Deep, new[] { 2, 3 })]
    public void A_catch_is_one_out_and_one_step_down_the_order(int power, int[] runners)
    {
        _match.PutRunnersOn(runners);
        Rolls.Script(0);

        _match.Swing(Low, power, control: 20);

        // Runners must not be doubled off: the batter is the only one put out, whoever is on base.
        Assert.Equal(["p0"], _match.Batting.StrikeOutBatter.Keys);
        Assert.Equal((1, "p1"), (_match.Batting.NumberOfOuts, _match.Engine.CurrentBatterId));
    }

    [Fact]
    public void A_third_out_caught_with_runners_on_ends_the_half_without_a_throw()
    {
        // The first two zeros are spent in CatchTwoFlies and the third on the swing below.
        Rolls.Script(0, 0, 0);
        CatchTwoFlies();
        _match.PutRunnersOn(1, 2);

        _match.Swing(Low, Deep, control: 20);

        Assert.Equal((2, 0, "o0"), (_match.Data.TurnIndex, _match.Batting.NumberOfOuts, _match.Engine.CurrentBatterId));
        Assert.Equal("BatterSwing BallHitAndBeCatched BallBeCatchedAndBatterOut SwapTeam", _match.Requests);
    }

    [Fact]
    public void The_throws_stop_at_the_third_out()
    {
        Rolls.Script(0, 0, 99);
        CatchTwoFlies();
        _match.PutRunnersOn(1, 2, 3);
        (_match["p2"].BaseStats.RunSpeed, _match["p6"].BaseStats.RunSpeed) = (30, 50);

        // p2 is up and, at 30, the slowest, so the first throw goes to first base and makes the
        // third out. No later throw is made, and p8's run from third does not count.
        _match.Swing(Low, Inner, control: 50);

        Assert.Equal("BatterIsTagOut", _match.Statuses(skip: 2));
        // The sides have changed by now, so the score is read from PlayerTeam and not from the
        // batting side.
        Assert.Equal((2, 0), (_match.Data.TurnIndex, _match.Data.PlayerTeam.Score));
        Assert.EndsWith("BallPassToBaseAndRunnerOut SwapTeam", _match.Requests);
    }

    [Fact]
    public void A_batter_put_out_earlier_in_the_half_who_walks_is_thrown_at_like_any_runner()
    {
        // p1 to p8 walk, and p0 again.
        StrikeOutTheFirstBatterAndWalk(balls: 12);

        Assert.Equal(("p1", "p0 p8 p7", true), (_match.Engine.CurrentBatterId, _match.Bases, _match["p0"].IsOut));
        Rolls.Script(99);

        _match.Swing(Low, Inner, control: 50);

        Assert.StartsWith("Runner1IsTagOut BatterTakeBase1", _match.Statuses(skip: 2));
        // Nine batters walked and three were left on base, so six runs were in already; p7 brings
        // the seventh from third.
        Assert.Equal(("p1 - p8", 7, 1), (_match.Bases, _match.Batting.Score, _match.Batting.NumberOfOuts));
    }

    [Fact]
    public void A_batter_put_out_earlier_in_the_half_who_hits_with_the_bases_empty_is_thrown_at_first()
    {
        // p1 to p7 walk; p8 clears the bases; p0 comes up again, still marked out from his first at-bat.
        StrikeOutTheFirstBatterAndWalk(balls: 10);
        _match.Swing(Low, power: 180, control: 0);
        Assert.Equal(("p0", "- - -", true), (_match.Engine.CurrentBatterId, _match.Bases, _match["p0"].IsOut));
        Rolls.Script(99);

        _match.Swing(Low, Inner, control: 50);

        Assert.Equal("p1", _match.Engine.CurrentBatterId);
        Assert.Equal("BatterSwing BallHitAndBeFetched BallPassToBaseAndRunnerOut", _match.Requests);
    }

    /// <summary>p0 strikes out; the first walk takes the only pitcher out, and after it every ball walks a batter.</summary>
    private void StrikeOutTheFirstBatterAndWalk(int balls)
    {
        // Needs a fresh match with p0 up. The first walk takes four balls and later ones a single
        // ball, so n balls walk n - 3 batters: 12 walk nine and 10 walk seven.
        _match.Swing(accuracy: 79, Inner, control: 100);
        _match.Simulate(StyleIds.NoSwing);
        _match.Simulate(StyleIds.NoSwing);
        for (var ball = 0; ball < balls; ball++)
        {
            _match.Simulate(StyleIds.NoSwing, StyleIds.PitchOut);
        }
    }

    /// <summary>Two outs, from deep flies that are caught on the rolls of 0 that the test scripts.</summary>
    private void CatchTwoFlies()
    {
        // This puts out p0 and p1 and leaves p2 at bat. Callers put runners on afterwards, so that
        // the flies are played with empty bases.
        _match.Swing(Low, Deep, control: 20);
        _match.Swing(Low, Deep, control: 20);
    }
}
