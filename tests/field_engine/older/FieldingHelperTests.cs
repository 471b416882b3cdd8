/*
 * Checks the rules the fielding steps are built from, one at a time and without playing a pitch:
 * ratio bands, catch and reach chances, times, base arithmetic, the choice of fielders and forced
 * runners. The tests write stats straight onto the players of a fresh match and then ask the
 * engine. The tables mostly sit on both sides of a threshold, so moving one by a single point
 * breaks a row. Where a rule rolls, the roll is scripted before the call.
 */
using System.ComponentModel;
using static QuorVale.FieldEngine.CharacterPosition;

namespace QuorVale.FieldEngine.Tests;

public sealed class FieldingHelperTests : HostedTest
{
    private readonly ScoredMatch _match = new();

    /// <summary>
    /// Typed as the interface, so the tests call what engines share and not what the match's own
    /// engine class adds.
    /// </summary>
    private IFieldEngine Engine => _match.Engine;

    /// <summary>
    /// Ratios from 0 to 79 are band 0, from 80 band 1 and from 100 band 2, while negative ones fall
    /// below the bands to -1. A speed of 0 does not throw: 5 over 0 counts as a negative ratio, but
    /// 0 over 0 as band 0.
    /// </summary>
    [Theory]
    [InlineData(79, 100, 0)]
    [InlineData(80, 100, 1)]
    [InlineData(100, 100, 2)]
    [InlineData(-5, 100, -1)]
    [InlineData(5, 0, -1)]
    [InlineData(0, 0, 0)]
    public void The_swing_filter_finds_the_band_of_the_ratio(int accuracy, int speed, int band)
    {
        Engine.Batter.FinalStats.BattingAccuracy = accuracy;
        Engine.Pitcher.FinalStats.PitchingSpeed = speed;

        Assert.Equal(band, Engine.Filter<FilterSwingBattingAccVsPitchingSpeed>());
    }

    /// <summary>
    /// The limit is 90 at level one for both, so the bands start at half of it, 45, and at twice,
    /// 180. Unlike the swing filter, negative power stays in band 0.
    /// </summary>
    [Theory]
    [InlineData(-9, 0)]
    [InlineData(44, 0)]
    [InlineData(45, 1)]
    [InlineData(179, 2)]
    [InlineData(180, 3)]
    public void The_power_filter_measures_against_the_limit(int power, int band)
    {
        Engine.Batter.FinalStats.BattingPower = power;

        Assert.Equal(band, Engine.Filter<FilterBattingPowerVSBattingPowerLimit>());
    }

    [Fact]
    public void Dividing_first_can_lose_a_point()
    {
        // 0.53 has no exact binary form, so dividing first, scaling by 100 and cutting the
        // fraction gives 52, while 5300 over 100 gives 53. The two methods cannot be swapped near
        // the edge of a band.
        Engine.Batter.FinalStats.BattingAccuracy = 53;
        Engine.Pitcher.FinalStats.PitchingSpeed = 100;

        Assert.Equal((52, 53), (Engine.BattingAccAndPitchingSpeedRatio(), Engine.BattingAccuracyVSPitchingSpeed()));
    }

    /// <summary>
    /// The limit does not simply grow with the batter's level: levels 2 and 3 both give 87, below
    /// the 90 of level 1, while a higher pitcher level raises it to 96.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 90)]
    [InlineData(2, 1, 87)]
    [InlineData(3, 1, 87)]
    [InlineData(1, 2, 96)]
    [InlineData(10, 12, 247)]
    [InlineData(20, 20, 1236)]
    public void The_power_limit_follows_both_levels(int batter, int pitcher, int limit)
    {
        (Engine.Batter.Level, Engine.Pitcher.Level) = (batter, pitcher);

        Assert.Equal(limit, Engine.BatterPowerLimit());
    }

    /// <summary>
    /// A power of 60 misses the threshold 75 but reaches 50, so the second chance, 75, applies: a
    /// roll of 75 catches and 76 does not. At 24 no threshold is reached and even a roll of 0
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(60, 75, true)]
    [InlineData(60, 76, false)]
    [InlineData(24, 0, false)]
    [InlineData(60, 0, false, 6)] // a limit of 0 gives the smallest ratio
    [InlineData(60, 0, false, 5)]
    public void A_catch_takes_the_chance_of_the_first_threshold_reached_and_always_rolls(
        int power, int roll, bool caught, int baseCatchingPower = 106)
    {
        // The fielder's final power is measured against a limit that depends on base stats, which
        // is why both are set.
        var fielder = Engine.FielderAt(ShortStop);
        (Engine.Batter.BaseStats.BattingPower, fielder.BaseStats.CatchingPower, fielder.FinalStats.CatchingPower) =
            (50, baseCatchingPower, power);
        var rolls = Rolls.Script(roll);

        Assert.Equal(caught, Engine.IsAbleToCatchTheBall([75, 50, 25], [90, 75, 60], fielder));
        // The roll is drawn even when the catch is hopeless, so the outcome does not shift the
        // rolls that follow.
        Assert.True(rolls.AllDrawn);
    }

    /// <summary>
    /// The least speed is 45, 55 or 65 by area and the highest roll that succeeds 90, 70 or 70;
    /// both must be met. Nobody reaches a home run, but its roll is drawn all the same.
    /// </summary>
    [Theory]
    [InlineData(BallFieldStatus.Infield, 45, 90, true)]
    [InlineData(BallFieldStatus.Infield, 45, 91, false)]
    [InlineData(BallFieldStatus.Infield, 44, 1, false)]
    [InlineData(BallFieldStatus.OuterInfield, 55, 70, true)]
    [InlineData(BallFieldStatus.OuterInfield, 54, 1, false)]
    [InlineData(BallFieldStatus.Outfield, 65, 70, true)]
    [InlineData(BallFieldStatus.Outfield, 65, 71, false)]
    [InlineData(BallFieldStatus.Outfield, 64, 1, false)]
    [InlineData(BallFieldStatus.HomeRun, 99, 1, false)]
    public void A_fly_ball_is_reached_by_a_fast_enough_fielder_on_a_low_enough_roll(
        BallFieldStatus area, int speed, int roll, bool reached)
    {
        var fielder = Engine.FielderAt(LeftField);
        fielder.FinalStats.RunSpeed = speed;
        var rolls = Rolls.Script(roll);

        Assert.Equal(reached, Engine.IsAbleToReachToTheFlyBallBeforeItFall(area, fielder));
        Assert.True(rolls.AllDrawn);
    }

    /// <summary>
    /// Lower times are faster. Fetching drops at 40 and 50, passing at 40 and 80, and running at
    /// 30, 40, 45, 50, 55 and 60, so one point of speed can change one time and leave the others.
    /// </summary>
    [Theory]
    [InlineData(29, 4, 3, 14)]
    [InlineData(30, 4, 3, 13)]
    [InlineData(39, 4, 3, 13)]
    [InlineData(40, 3, 2, 12)]
    [InlineData(44, 3, 2, 12)]
    [InlineData(45, 3, 2, 10)]
    [InlineData(49, 3, 2, 10)]
    [InlineData(50, 2, 2, 9)]
    [InlineData(54, 2, 2, 9)]
    [InlineData(55, 2, 2, 8)]
    [InlineData(59, 2, 2, 8)]
    [InlineData(60, 2, 2, 7)]
    [InlineData(79, 2, 2, 7)]
    [InlineData(80, 2, 1, 7)]
    public void Fetching_passing_and_running_times_fall_with_run_speed(int speed, int fetching, int passing, int running)
    {
        var baseballer = Engine.FielderAt(CenterField);
        baseballer.FinalStats.RunSpeed = speed;

        var times = (Engine.GetFetchingBallTimeOfFielder(baseballer), Engine.GetPassingTimeOfFielder(baseballer),
            Engine.GetRunningTimeOfRunner(baseballer));

        Assert.Equal((fetching, passing, running), times);
    }

    /// <summary>
    /// BaseHome is both where the batter starts and where the round ends: four bases from home lead
    /// back to it, as do three from first.
    /// </summary>
    [Theory]
    [InlineData(FieldBase.BaseHome, 1, FieldBase.Base1)]
    [InlineData(FieldBase.BaseHome, 3, FieldBase.Base3)]
    [InlineData(FieldBase.BaseHome, 4, FieldBase.BaseHome)]
    [InlineData(FieldBase.Base1, 2, FieldBase.Base3)]
    [InlineData(FieldBase.Base1, 3, FieldBase.BaseHome)]
    [InlineData(FieldBase.Base2, 1, FieldBase.Base3)]
    [InlineData(FieldBase.Base2, 2, FieldBase.BaseHome)]
    [InlineData(FieldBase.Base3, 1, FieldBase.BaseHome)]
    public void A_runner_goes_round_the_bases_and_no_further_than_home(FieldBase start, int advance, FieldBase goal) =>
        Assert.Equal(goal, Engine.GetGoalBaseByNumberOfAdvanceBases(start, advance));

    [Fact]
    public void Leaving_out_no_single_position_is_refused()
    {
        // Two positions joined into one value match no single infielder, and the call must throw
        // instead of ignoring the exception asked for.
        var refusal = Assert.Throws<InvalidEnumArgumentException>(() => Engine.GetHighestCatchingPowerInfield(ShortStop | FirstBase));

        Assert.Equal("exceptPosition", refusal.ParamName);
    }

    [Fact]
    public void Level_fielders_are_picked_by_their_place_in_the_lists()
    {
        // The fielders are level, so only the order of the lists and the way ties are broken
        // decide; reordering a list changes who plays the ball.
        CharacterModelState[] picked =
        [
            Engine.GetHighestCatchingPowerInfield(), Engine.GetHighestCatchingPowerInfield(ThirdBase),
            Engine.GetLowestCatchingPowerInfield(), Engine.GetHighestCatchingPowerAllPostion(),
            Engine.GetHighestRunSpeedOutfield(), Engine.GetMiddleRunSpeedOutfield(),
            Engine.GetMiddleCatchingPowerOutfile(), Engine.GetMiddleRunSpeedInfieldWithTwoCharacters().First,
        ];

        Assert.Equal(
            [ThirdBase, FirstBase, ShortStop, ShortStop, CenterField, LeftField, RightField, ThirdBase],
            picked.Select(fielder => fielder.Position));
    }

    [Fact]
    public void Infield_pairs_are_ranked_by_their_summed_speed()
    {
        // The sums are 100 for third and short, 100 for short and second, and 85 for second and
        // first. The tie goes to short and second as the highest pair, which leaves the left side
        // as the middle one.
        foreach (var (position, speed) in new[] { (ThirdBase, 45), (ShortStop, 55), (SecondBase, 45), (FirstBase, 40) })
        {
            Engine.FielderAt(position).FinalStats.RunSpeed = speed;
        }

        var (highest, middle) = (Engine.GetHighestRunSpeedInfieldWithTwoCharacters(), Engine.GetMiddleRunSpeedInfieldWithTwoCharacters());

        Assert.Equal(Engine.CreatePairFielderByPosition(ShortStop, SecondBase), highest);
        Assert.Equal(Engine.CreatePairFielderByPosition(SecondBase, FirstBase), Engine.GetLowestRunSpeedInfieldWithTwoCharacters());
        Assert.Equal(BallPositionStatus.Left, Engine.GetBallPositionFromTwoCharacters(middle.First, middle.Second));
        Assert.Equal(ShortStop, Engine.GetHigerRunSpeedBetween2Character(highest).Position);
    }

    /// <summary>
    /// A runner is forced when the batter, or a forced runner behind him, reaches his base.
    /// Advancing one, p6 stops at second and p8 may stay; advancing two, p6 comes to third and
    /// pushes p8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 1, "p6")]
    [InlineData(new[] { 1, 3 }, 2, "p6 p8")]
    [InlineData(new[] { 2, 3 }, 1, "")]
    public void Forced_runners_chain_until_a_gap_too_wide(int[] occupied, int advance, string forced)
    {
        _match.PutRunnersOn(occupied);
        // The list belongs to the current pitch, so the pitch is opened before the list is filled.
        _match.Data.OnPitchStart();

        _match.Batting.InitListForcedRunner(Engine, advance);

        Assert.Equal(forced, string.Join(' ', _match.Batting.ListForcedRunnerOfCurrentPitch.Select(runner => runner.Id)));
    }
}
