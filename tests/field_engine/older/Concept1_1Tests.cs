namespace QuorVale.FieldEngine.Tests;

public class Concept1_1Tests : HostedTest
{
    private const int High = 100;
    private const int Low = 120;
    private const int Inner = 495;
    private const int Outer = 505;
    private const int Deep = 1000;

    private readonly OlderMatch<FieldEngineConcept1_1> _match = new();

    private void Play(int accuracy, int power, int control, string style = StyleIds.Swing)
    {
        _match.SetBatter(accuracy, power, control);
        _match.PlayFrom(new BattingStepSimulationConcept1_1(), style);
    }

    // Each ball time includes three for every throw: one to first base, and one more for a relay.
    [Theory]
    [InlineData(Low, Inner, 151, "Fetch Infield ShortStop", 5 + 3 + 3, 0)]
    [InlineData(Low, Inner, 150, "Fetch Infield ShortStop", 5 + 2 + 3, 0)]
    [InlineData(Low, Inner, 99, "Foul Infield", 0)]
    [InlineData(Low, Outer, 200, "Fetch Outfield RightField", 8 + 6 + 6)]
    [InlineData(Low, Outer, 150, "Fetch Outfield LeftField", 8 + 4 + 6)]
    [InlineData(Low, Outer, 130, "Fetch Infield SecondBase direct", 8 + 4 + 3)]
    [InlineData(Low, Outer, 49, "Catch Infield FirstBase direct", 8, 2)]
    [InlineData(Low, Deep, 180, "Fetch Outfield CenterField", 10 + 9 + 6)]
    [InlineData(Low, Deep, 144, "Fetch Outfield RightField direct", 10 + 8 + 6)]
    [InlineData(Low, Deep, 49, "Fetch Outfield LeftField direct", 10 + 6, 1)]
    [InlineData(High, Outer, 100, "Fetch Infield CenterField", 6 + 2 + 6, 0)]
    [InlineData(High, Outer, 49, "Catch Infield RightField", 6, 2)]
    [InlineData(High, Deep, 150, "Fetch Outfield CenterField", 10 + 4 + 6)]
    [InlineData(High, Deep, 50, "Foul Outfield", 10)]
    [InlineData(High, Deep, 49, "Catch Outfield RightField direct", 10 + 5, 2)]
    public void The_control_ratio_decides_the_play(int accuracy, int power, int control, string expected, int time, params int[] rolls)
    {
        Rolls.Script(rolls);

        Play(accuracy, power, control);

        Assert.Equal((expected, time), (_match.Fielding, _match.BallTime));
    }

    [Fact]
    public void Winning_all_three_duels_is_a_home_run_even_from_a_bunt()
    {
        Play(accuracy: 100, power: 1001, control: 100, StyleIds.Bunt);

        Assert.Equal((1, "BatterBunt BatterHitTheBallAndRunToBase1"), (_match.Batting.Score, _match.Statuses()));
    }

    /// <summary>
    /// The free base is drawn by a source of its own: none of the game's rolls is taken, and any base still free may be it. With no
    /// runner to throw to, the ball time is the area's and the catch's alone.
    /// </summary>
    [Theory]
    [InlineData(new int[0], Low, Inner, 49, "SecondBase ThirdBase FirstBase", 6)]
    [InlineData(new int[0], High, Outer, 99, "SecondBase ThirdBase FirstBase", 6 + 6)]
    [InlineData(new[] { 1 }, Low, Inner, 49, "ThirdBase FirstBase", null)]
    [InlineData(new[] { 2, 3 }, Low, Inner, 49, "SecondBase", null)]
    [InlineData(new[] { 1, 2, 3 }, Low, Inner, 49, "FirstBase", null)]
    public void A_weak_ball_is_caught_at_a_base_that_nobody_runs_to(
        int[] runners, int accuracy, int power, int control, string catchers, int? time)
    {
        _match.PutRunnersOn(runners);
        Rolls.Script();

        Play(accuracy, power, control);

        Assert.Contains(_match.Fielding, catchers.Split(' ').Select(catcher => $"Catch Infield {catcher} direct"));
        if (time is { } areaAndCatch)
        {
            Assert.Equal(areaAndCatch, _match.BallTime);
        }
    }

    /// <summary>
    /// An outfielder who cannot run takes the time of any ratio by zero, the smallest integer, so the ball beats every runner:
    /// the relay and the throw add three each, and the batter is out at first.
    /// </summary>
    [Fact]
    public void A_fielder_who_cannot_run_times_his_chase_as_every_ratio_by_zero()
    {
        foreach (var outfielder in FieldEngineDataExtensions.OutFieldPosition.Select(_match.Engine.FielderAt))
        {
            outfielder.FinalStats.RunSpeed = 0;
        }

        Play(Low, Deep, control: 180);

        Assert.Equal((int.MinValue + 10 + 3 + 3, "BatterIsTagOut"), (_match.BallTime, _match.Statuses(skip: 3)));
    }

    [Theory]
    [InlineData(true, "BatterNoSwing BatterGetsAStrike")]
    [InlineData(false, "BatterNoSwing PitcherGetsABall")]
    public void A_take_follows_the_aim(bool aimsAtZone, string expected)
    {
        _match.Engine.IsPitcherAimToStrikeZone = aimsAtZone;

        Play(Low, Inner, control: 100, StyleIds.NoSwing);

        Assert.Equal(expected, _match.Statuses());
    }

    [Fact]
    public void Previewing_a_pitch_spends_no_energy()
    {
        var stats = _match.Engine.Pitcher.BaseStats;
        (stats.CurveBallPitchingEnergy, stats.PitchingControl) = (70, 45);
        Dictionary<string, int> noGems = [];

        Assert.Equal(StatType.PitchingCurve, _match.Engine.GetPitcherHighestStatConcept1_1(StyleIds.CurveBall, noGems));
        Assert.Equal(115, _match.Engine.GetPitcherEnergyConcept1_1(StyleIds.CurveBall, noGems));
    }
}
