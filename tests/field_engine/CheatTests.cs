/*
 * Sets cheats on a match or on the achievements and checks that they override what play would have
 * produced. Match cheats are only recorded when set; the next Simulate call, made here with null
 * for the pitch, carries them out and clears them. The star cheat works apart from the engine,
 * when the achievement list is built.
 */
namespace QuorVale.FieldEngine.Tests;

public sealed class CheatTests : HostedTest
{
    [Fact]
    public void Runners_are_placed_from_the_order_and_a_home_run_outranks_an_out()
    {
        var match = new ScoredMatch();
        var cheat = match.Engine.Cheat;
        // Each call uses up a batter: p0 takes second, p1 replaces him there, and p2 comes up.
        cheat.AddRunnerToBase(FieldBase.Base2);
        cheat.AddRunnerToBase(FieldBase.Base2);
        match.Simulate(null);
        Assert.Equal([new("p1", FieldBase.Base2)], match.Batting.RunnerOnField);
        Assert.Equal("p2", match.Engine.CurrentBatterId);

        cheat.HomeRun = cheat.SwitchBatter = true;
        match.Simulate(null);

        // The runner and the batter both score, and the out requested along with the home run is
        // not recorded.
        Assert.Equal((2, 0, "\nHOME RUN"), (match.Batting.Score, match.Batting.NumberOfOuts, match.Engine.DebugText));
        Assert.True(Assert.IsType<TimelineRequest.TimelineSequenceRequest1_2>(match.Engine.TimelineRequestList[^1]).BatterTakeHomeRun);
        Assert.False(cheat.HavingCheat);
    }

    [Fact]
    public void Winning_overrides_the_score()
    {
        var match = new ScoredMatch();
        match.Data.OpponentTeam.Score = 4;
        match.Engine.Cheat.SwapTeam = match.Engine.Cheat.WinGame = true;

        match.Simulate(null);

        Assert.Equal((true, MatchResult.Win), (match.Engine.IsGameOver, match.Engine.MatchResult));
        Assert.Equal((10, 0), (match.Data.PlayerTeam.Score, match.Data.OpponentTeam.Score));
    }

    [Fact]
    public void Cheated_stars_replace_the_real_counts_with_distinct_keys()
    {
        var achievements = new PlayerAchievement { CheatStarAmount = 2 };
        achievements.AddAchivement(AchievementType.Bunt, 5);
        // Index 2 is drawn twice and the repeat is passed over, so 2 and 0 get the stars. The bunt
        // reads 0 despite its real count of 5.
        Rolls.Script(2, 2, 0);

        Assert.Equal(["True", "0", "1"], achievements.GetAchievementList(["win_match", "bunt", "sinker"]).Select(pair => pair.Value));
    }
}
