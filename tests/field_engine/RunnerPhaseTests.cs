/*
 * Drives the engine's base-running checks with scripted rolls and compares the bases, throws, outs
 * and runs that result. Each test puts the ball in play through PutBallInPlay, may then adjust
 * per-base reductions or overrides in Scores, and runs one phase method, which makes a first check
 * and, where runners go on, a second. A runner is safe when the roll is no higher than his chance.
 * In the throw strings, a name after the colon is the runner put out.
 */
using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;

namespace QuorVale.FieldEngine.Tests;

public sealed class RunnerPhaseTests : HostedTest
{
    private readonly ScoredMatch _match = new();

    private FieldEngineScoreCalculator.Output Scores => _match.Engine.ScoreCalculatorResult;

    [Theory]
    [InlineData(80, "- p0 -", "LeftFielder>Base2")]
    [InlineData(81, "- - -", "LeftFielder>Base2:p0")]
    public void A_sure_first_base_needs_no_throw_and_the_second_can_cost_it(int roll, string bases, string throws)
    {
        PutBallInPlay([], roll);

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(110), All(80));

        Assert.Equal((bases, throws), (_match.Bases, _match.Throws));
    }

    /// <summary>
    /// Both runners start at 50 and the tie sends the throw to the batter. A force penalty of 20
    /// puts p6 below him, so the throw moves to Base2. Roll 99 beats either chance, yet there is
    /// one out, because one runner faces the throw.
    /// </summary>
    [Theory]
    [InlineData(0, "- p6 -", "LeftFielder>Base1:p0")]
    [InlineData(20, "p0 - -", "LeftFielder>Base2:p6")]
    public void A_forced_runner_goes_and_only_the_weakest_faces_the_throw(int forcePenalty, string bases, string throws)
    {
        PutBallInPlay([1], 99);

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(50) with { ModifyForForceRunner = forcePenalty }, All(0));

        Assert.Equal((bases, throws, 1), (_match.Bases, _match.Throws, _match.Batting.NumberOfOuts));
    }

    [Fact]
    public void The_second_throw_comes_from_where_the_first_went()
    {
        PutBallInPlay([1], 99, 99);
        // The reduction is keyed by the base a runner starts from. p6 drops to 80 against the
        // batter's 90 and so draws the first throw, to second base, where the next throw then
        // starts.
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.Base1] = 10;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(90), All(80));

        Assert.Equal("LeftFielder>Base2:p6 SecondBaseMan>Base2:p0", _match.Throws);
        Assert.Equal(2, _match.Batting.NumberOfOuts);
    }

    [Theory]
    [InlineData(0, "LeftFielder>Base2")]
    [InlineData(99, "SecondBaseMan>Base2:p0")]
    public void A_base_shows_one_throw_and_an_out_replaces_a_safe_one(int secondRoll, string throws)
    {
        PutBallInPlay([1], 0, secondRoll);
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.Base1] = 10;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(90), All(80));

        Assert.Equal(throws, _match.Throws);
    }

    // Bases are handed out from the strongest runner down, which shows the sorted order in reverse.
    [Theory]
    [InlineData(new[] { 1 }, "p6 p0")]
    [InlineData(new[] { 1, 2 }, "p0 p6 p7")]
    [InlineData(new[] { 1, 2, 3 }, "p8 p6 p0 p7")]
    public void Ties_keep_their_order_except_among_three_runners(int[] occupied, string strongestFirst)
    {
        // From 100, p0 and p6 come to 80, p7 to 70, and p8 to 80 through the extra 20 for the way
        // home. Weakest first, the orders are p0 p6, then p7 p6 p0, then p7 p0 p6 p8, so the tie
        // flips when the batter makes three.
        PutBallInPlay(occupied, 0);
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.BaseHome] = 20;
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.Base1] = 20;
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.Base2] = 30;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(100), All(0));

        Assert.Equal(strongestFirst, string.Join(' ', _match.Outcome.RunnerTakeBaseMap.Keys));
    }

    /// <summary>
    /// An unforced runner sets off at 70 or more: 90 - 20 = 70 sends p8 home, while 89 - 20 = 69
    /// keeps him on third.
    /// </summary>
    [Theory]
    [InlineData(89, "p0 - p8", 0)]
    [InlineData(90, "p0 - -", 1)]
    public void The_way_home_is_twenty_points_harder(int chance, string bases, int runs)
    {
        PutBallInPlay([3], 0);

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(chance), All(0));

        Assert.Equal((bases, runs), (_match.Bases, _match.Batting.Score));
    }

    [Fact]
    public void No_run_scores_in_the_running_that_follows_the_third_out()
    {
        // Six strikes are two outs and bring up p2. His chance is 150 - 100 = 50, so roll 99 makes
        // the third out, and p7 ends on third without scoring.
        _match.TakeStrikes(6);
        PutBallInPlay([2], 99, 0);
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.BaseHome] = 100;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(150), All(120));

        Assert.Equal(
            ("LeftFielder>Base1:p2", "- - p7", 3, 0),
            (_match.Throws, _match.Bases, _match.Batting.NumberOfOuts, _match.Batting.Score));
    }

    /// <summary>
    /// With the ball at third base the chance is 70 - 10 = 60, under the 70 needed to go. The
    /// caught batter still stays in the runner list.
    /// </summary>
    [Theory]
    [InlineData(Position.ThirdBaseMan, "- p7 -")]
    [InlineData(Position.ShortStop, "- - p7")]
    public void After_a_catch_a_runner_stays_when_the_ball_is_at_his_next_base(Position fielder, string bases)
    {
        PutBallInPlay([2], 0);
        _match.Outcome.TargetFielder = fielder;

        _match.Engine.DoX2FieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(All(70) with { ModifyForRunnerRunningWithBallIncoming = 10 });

        Assert.Equal(bases, _match.Bases);
        Assert.Equal(["p0", "p7"], _match.Outcome.RunnerListIncludeBatter.Select(runner => runner.Id));
    }

    [Fact]
    public void A_bunt_carries_the_first_checks_penalties_into_the_second()
    {
        PutBallInPlay([], 0);
        // Taken off once, 21 leaves 79, enough for an unforced runner to go on. Taken off twice it
        // leaves 58, which holds the batter at first as expected here.
        Scores.runnerTakeBaseChanceReduceByPitcherStyleMap[FieldBase.BaseHome] = 21;

        _match.Engine.DoX2FieldingPhaseCheckTake1BaseWithSameChance(All(100));

        Assert.Equal("p0 - -", _match.Bases);
    }

    [Fact]
    public void An_override_carries_into_the_second_check_without_a_draw()
    {
        PutBallInPlay([]);
        // An override is a number of bases, not a percentage: 2 carries the batter to second
        // although both chances are 0.
        Scores.overrideRunnerTakeBaseChance[FieldBase.BaseHome] = 2;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(0), All(0));

        Assert.Equal(("- p0 -", ""), (_match.Bases, _match.Throws));
    }

    [Fact]
    public void A_runner_told_to_stay_is_out_on_any_roll_when_forced()
    {
        PutBallInPlay([1], 0);
        Scores.overrideRunnerTakeBaseChance[FieldBase.Base1] = 0;

        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(150), All(0));

        Assert.Equal("LeftFielder>Base2:p6", _match.Throws);
    }

    [Fact]
    public void The_sequence_request_tells_the_batters_move_apart_from_the_runners()
    {
        PutBallInPlay([2]);
        _match.Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(All(150), All(0));

        _match.Engine.AddTimelineRequestWhenEndPassing1_2();

        var request = Assert.IsType<TimelineRequest.TimelineSequenceRequest1_2>(Assert.Single(_match.Engine.TimelineRequestList));
        Assert.Equal(FieldBase.Base1, request.BatterTakeBase);
        Assert.Equal([new(FieldBase.Base2, FieldBase.Base3)], request.BasemansResult);
    }

    /// <summary>
    /// Gives fast, medium and slow runners the same chance, so run speed cannot affect the result.
    /// </summary>
    private static Chances All(int chance) => new(chance, chance, chance);

    private void PutBallInPlay(int[] occupied, params int[] rolls)
    {
        _match.PutRunnersOn(occupied);
        _match.Data.OnPitchStart();
        _match.Outcome.TargetFielder = Position.LeftFielder;
        Rolls.Script(rolls);
    }
}
