/*
 * Plays matches pitch by pitch and checks outs, walks, runs, changes of side and the end of the
 * match. ScoredMatch supplies the pitches with chosen scores, and Rolls.Script fixes the random
 * draws a play uses, so it has to be called before that play. Batters are p0 to p8 for the player
 * and start with o0 for the opponents. Bases lists first, second and third with a dash for an
 * empty one, Throws reads as fielder>base with the runner put out after a colon, and Requests
 * covers the latest pitch alone.
 */
namespace QuorVale.FieldEngine.Tests;

public sealed class MatchFlowTests : HostedTest
{
    [Fact]
    public void The_third_strike_puts_the_batter_out_and_off_the_field()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(2);
        Assert.Equal("Strike 2", match.Engine.DebugText);
        // Two strikes leave the time at bat open, so the pitch has no end status yet.
        Assert.Equal(PitchEndStatus.None, match.Data.CurrentPitchInfo.PitchEndStatus);

        match.TakeStrikes(1);

        Assert.Equal(("Strike 3 - OUT", "Strike Out"), (match.Engine.DebugText, match.Engine.BatterNotification));
        Assert.Equal(("p1", 1), (match.Engine.CurrentBatterId, match.Engine.GameStatisticsInfo.NumberOfBatterOut));
        Assert.Empty(match.Batting.RunnerOnField);
        // The third strike yields three results in order: no swing, the strike, then the change of
        // batter.
        Assert.Equal(
            ["[BatterNoSwing]", "[BatterGetsAStrike], Field: SwingMiss", ", Field: SwitchBatter"],
            match.Engine.Results.Cast<GeneralStepSimulationResult>().Select(result => result.ToStringIgnoreNullField()));
    }

    [Fact]
    public void The_hit_after_a_strikeout_is_run_out_by_the_batter_who_made_it()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(3);
        Rolls.Script(0, 0);

        match.Swing(StyleIds.HardSwing, 150);

        // The runner on second is p1, not p0, so the strikeout has already moved the order on when
        // the hit is played.
        Assert.Equal(("- p1 -", "LeftFielder>Base2"), (match.Bases, match.Throws));
    }

    [Fact]
    public void A_batter_out_earlier_in_the_half_comes_up_again_struck_out_and_makes_no_second_out()
    {
        var match = OrderComesRoundWithTheFirstBatterOut(outs: 1);
        // Eight walks fill three bases and bring in 8 - 3 = 5 runs. The batter is flagged as
        // struck out before he sees a pitch.
        Assert.Equal(("p0", true, "p8 p7 p6", 5), (match.Engine.CurrentBatterId, match.Batting.IsStrikeOut, match.Bases, match.Batting.Score));

        // One strike is enough to send him away, and the out is held under his id, so p0 still
        // appears once.
        match.TakeStrikes(1);

        Assert.Equal(("Strike Out", "p1"), (match.Engine.BatterNotification, match.Engine.CurrentBatterId));
        Assert.Equal(["p0"], match.Batting.StrikeOutBatter.Keys);
    }

    [Fact]
    public void A_fly_caught_off_a_batter_already_out_is_no_third_out_and_the_runners_run()
    {
        var match = OrderComesRoundWithTheFirstBatterOut(outs: 2);
        Rolls.Script(0, 0);

        // Two are out, so a catch that counted would end the half. It does not count: p6 scores
        // the fifth run after four from the walks, the others move up one base, and TurnIndex
        // stays at 1.
        match.Swing(StyleIds.HardSwing, 50, control: 150);

        Assert.Equal(("p0", "FirstBaseMan>BaseHome"), (match.Outcome.BatterIdGotFlyOut, match.Throws));
        Assert.Equal(("- p8 p7", 5, 2, "p1"), (match.Bases, match.Batting.Score, match.Batting.NumberOfOuts, match.Engine.CurrentBatterId));
        Assert.Equal(1, match.Data.TurnIndex);
    }

    [Fact]
    public void A_weak_swing_that_strikes_out_also_strikes_out_a_next_batter_put_out_earlier()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(3);
        // Four balls walk p1 and put the pitcher out; the next six walk p2 to p7, one ball each.
        // That brings up p8, with p0 due after him.
        match.TakeBalls(4 + 6);
        match.TakeStrikes(2);
        Assert.Equal("p8", match.Engine.CurrentBatterId);
        Rolls.Script(1);

        match.Swing(StyleIds.HardSwing, 50);

        Assert.Equal(("Strike Out", "p1"), (match.Engine.BatterNotification, match.Engine.CurrentBatterId));
        // The third strike retires p8, and p0, next in the order but already out, is passed over
        // for p1 without adding an out.
        Assert.Equal(["p0", "p8"], match.Batting.StrikeOutBatter.Keys);
    }

    [Fact]
    public void Ball_four_takes_the_only_pitcher_out_and_every_later_ball_of_the_half_walks()
    {
        var match = new ScoredMatch();
        match.TakeBalls(4);

        Assert.Equal("\nBall 4 - PITCHER OUT", match.Engine.DebugText);
        // The walk resets the ball count, so the next ball is called Ball 1 although it walks the
        // batter too.
        Assert.Equal(0, match.Engine.GameStatisticsInfo.TotalBall);
        Assert.Equal("BatterNoSwing BatterWalkTo1B SwitchPitcher", match.Requests);

        match.TakeBalls(1);

        Assert.Equal(("\nBall 1", "BatterNoSwing BatterWalkTo1B SwitchPitcher"), (match.Engine.DebugText, match.Requests));
        // The pitcher goes out once, however many balls follow.
        Assert.Equal(("p1 p0 -", 1), (match.Bases, match.Data.OpponentTeam.OutPitcher.Count));

        // After the change of sides the other team's pitcher is fresh, so three balls no longer
        // walk anyone.
        match.StrikeOutTheSide();
        match.TakeBalls(3);

        Assert.Equal(("\nBall 3", "- - -"), (match.Engine.DebugText, match.Bases));
    }

    [Fact]
    public void A_side_with_no_pitcher_in_its_formation_takes_the_field_with_nobody_on_the_mound()
    {
        var match = new ScoredMatch();
        var team = match.Data.OpponentTeam;
        team.TeamFormation.Remove(CharacterPosition.Pitcher);

        // The swap must cope with the missing pitcher and leave zero counts and no pitcher marked
        // as out.
        team.SwapTeamPhase();

        Assert.Equal((0, 0, false), (team.Pitches, team.TotalBall, team.IsPitcherOut));
    }

    /// <summary>
    /// PutRunnersOn places p6, p7 and p8 on first, second and third. With first empty nobody is
    /// forced; with first and third taken only p6 moves; with all three taken p8 is pushed home for
    /// the run.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "p0 p6 -", 0)]
    [InlineData(new[] { 2, 3 }, "p0 p7 p8", 0)]
    [InlineData(new[] { 1, 3 }, "p0 p6 p8", 0)]
    [InlineData(new[] { 1, 2, 3 }, "p0 p6 p7", 1)]
    public void A_walk_moves_only_the_runners_it_forces(int[] occupied, string bases, int runs)
    {
        var match = new ScoredMatch();
        match.PutRunnersOn(occupied);

        match.TakeBalls(4);

        Assert.Equal((bases, runs), (match.Bases, match.Data.PlayerTeam.Score));
    }

    [Fact]
    public void The_third_out_changes_sides_and_the_opponents_pitcher_bats_first()
    {
        var match = new ScoredMatch();
        match.PutRunnersOn(2);

        match.StrikeOutTheSide();

        // The third out asks for the change of sides in place of a change of batter.
        Assert.Equal("BatterNoSwing SwapTeam", match.Requests);
        Assert.Equal(("o0", "p0"), (match.Engine.CurrentBatterId, match.Engine.CurrentPitcherId));
        // Three batters at three strikes each make nine pitches.
        Assert.Equal((9, 0), (match.Data.TotalPlayerBattingTurns, match.Data.TotalPlayerPitchingTurns));

        // The player is in the field once the pitch is over, so even the last pitch of his half at bat is graded.
        Assert.Equal("Bad Pitch", match.Engine.BatterNotification);
        Assert.Equal((false, 1), (match.Engine.GameStatisticsInfo.IsPlayerTurn, match.Engine.GameStatisticsInfo.Turn));
        // The runner left on second does not stay on for the team's next half.
        Assert.Empty(match.Data.PlayerTeam.RunnerOnField);
    }

    [Theory]
    [InlineData(0, MatchResult.Draw, "False")]
    [InlineData(2, MatchResult.Win, "True")]
    public void The_last_out_ends_the_match_without_a_change_of_sides(int playerRuns, MatchResult result, string won)
    {
        var match = new ScoredMatch();
        match.Data.PlayerTeam.Score = playerRuns;
        match.StrikeOutTheSide();
        Assert.False(match.Engine.IsGameOver);

        match.StrikeOutTheSide();

        // With no half left to play there is no SwapTeam request.
        Assert.Equal((true, result, "BatterNoSwing"), (match.Engine.IsGameOver, match.Engine.MatchResult, match.Requests));
        Assert.Equal("Strike Out", match.Engine.BatterNotification);
        // A draw does not count as a win for the achievement.
        Assert.Equal([("win_match", won)], match.Engine.GetAchievementList(["win_match"]));
    }

    [Fact]
    public void A_walk_off_ends_the_match_in_the_middle_of_the_half()
    {
        var match = new ScoredMatch();
        match.HitHomeRun();
        match.StrikeOutTheSide();
        // This one levels the score at 1 to 1, which is not enough to end the match; the next
        // gives the side batting last the lead.
        match.HitHomeRun();
        Assert.False(match.Engine.IsGameOver);

        match.HitHomeRun();

        Assert.Equal((true, MatchResult.Lose, 2), (match.Engine.IsGameOver, match.Engine.MatchResult, match.Data.TurnIndex));
        Assert.Equal("BatterSwing HomeRun", match.Requests);
        // Three home runs were hit, but the two by the opponents are left out of the player's
        // count.
        Assert.Equal([("get_home_run", "1")], match.Engine.GetAchievementList(["get_home_run"]));
    }

    [Fact]
    public void A_run_on_the_play_of_the_third_out_counts()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(6);
        match.PutRunnersOn(3);
        match.PickStyle(StyleIds.ContactSwing, control: 201, ScoredMatch.Fast);
        Rolls.Script(0, 99);

        // The map is keyed by the base a runner leaves, so BaseHome lowers the batter's own
        // chance. The 99 then puts him out for the third out while p8 comes in from third.
        match.Play(StyleIds.ContactSwing, new()
        {
            batterFinalScore = 11,
            pitcherFinalScore = 10,
            runnerTakeBaseChanceReduceByPitcherStyleMap = { [FieldBase.BaseHome] = 50 },
        });

        Assert.Equal("BatterSwing Concept1_2MainLayer SwapTeam", match.Requests);
        Assert.Equal(1, match.Engine.GameStatisticsInfo.TeamScore.Player);
    }

    [Fact]
    public void Nobody_runs_after_a_catch_that_makes_the_third_out()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(6);
        match.PutRunnersOn(2, 3);
        Rolls.Script(0, 0);

        match.Swing(StyleIds.ContactSwing, 10, control: 150);

        // With two out already the catch ends the half, so the runners on second and third stay
        // put and no throw is made.
        Assert.Equal(("", 0), (match.Throws, match.Data.PlayerTeam.Score));
        Assert.EndsWith("SwapTeam", match.Requests);
    }

    [Fact]
    public void A_runner_put_out_for_the_third_out_ends_the_running_and_the_empty_bases_read_as_an_out()
    {
        var match = new ScoredMatch();
        match.TakeStrikes(6);
        match.PutRunnersOn(1);
        match.PickStyle(StyleIds.HardSwing, control: 150, ScoredMatch.Slow);
        var script = Rolls.Script(0, 99);

        // Base1 lowers the chance of p6, who starts on first, and the 99 puts him out at second.
        // The text says the batter is out because it goes by the bases, which are empty after the
        // third out.
        match.Play(StyleIds.HardSwing, new()
        {
            batterFinalScore = 250,
            pitcherFinalScore = 100,
            runnerTakeBaseChanceReduceByPitcherStyleMap = { [FieldBase.Base1] = 60 },
        });

        Assert.Equal(("LeftFielder>Base2:p6", "\nHIT - Batter Out"), (match.Throws, match.Engine.DebugText));
        Assert.EndsWith("SwapTeam", match.Requests);
        // Shows that the 99 was really drawn, so the out came from the runner's roll.
        Assert.True(script.AllDrawn);
    }

    [Theory]
    [InlineData(30, "Bad Pitch")]
    [InlineData(31, "Good Pitch !")]
    [InlineData(80, "Good Pitch !")]
    [InlineData(81, "Great Pitch !")]
    [InlineData(160, "Awesome Pitch !")]
    public void The_players_pitch_is_graded_by_its_score_against_his_best_gem(int score, string grade)
    {
        var match = new ScoredMatch();
        // The best gem is worth 10, so a score up to 3 times that is bad, up to 8 times good and
        // 81 already great. The player's pitcher is p0, and he pitches only after the side is
        // struck out.
        match["p0"].BaseStats.GemDamageConcept1_2 = new GemDamage(4, 10, 2, 2, 2);
        match.StrikeOutTheSide();

        match.Play(StyleIds.NoSwing, new() { pitcherFinalScore = score });

        Assert.Equal(grade, match.Engine.BatterNotification);
    }

    [Fact]
    public void Only_the_players_own_styles_count_as_achievements()
    {
        var match = new ScoredMatch();
        // The player is batting here, so the sinker belongs to the opponents and is not counted,
        // while the bunt below is his.
        match.Play(StyleIds.NoSwing, new(), StyleIds.Sinker);
        match.Play(StyleIds.Bunt, new(), StyleIds.PitchOut);
        Assert.Equal(StyleIds.PitchOut, match.Engine.PitchOutNotification);
        // Changing sides turns this round: the next bunt is the opponents' and the curveball is
        // the player's.
        match.Data.OnTurnEnd();

        match.Play(StyleIds.Bunt, new(), StyleIds.CurveBall);

        // The pitch-out notice lasts for one pitch.
        Assert.Null(match.Engine.PitchOutNotification);
        Assert.Equal(
            [("bunt", "1"), ("sinker", "0"), ("curveball", "1"), ("unknown", "0"), ("opponent_0_score", "False")],
            match.Engine.GetAchievementList(["bunt", "sinker", "curveball", "unknown", "opponent_0_score"]));
    }

    [Fact]
    public void Both_field_states_hold_the_batting_team_s_own_runner_map()
    {
        var match = new ScoredMatch();
        match.TakeBalls(4);
        Assert.Equal([new("p0", FieldBase.Base1)], match.Engine.FieldStateInfo.RunnerOnField);

        match.HitHomeRun();

        Assert.Same(match.Data.CurrentBattingTeam.RunnerOnField, match.Engine.FieldStateInfo.RunnerOnField);
        // The previous state is no snapshot: it shares the live map, so after the home run it
        // shows empty bases as well. Giving either state a copy would break this.
        Assert.Same(match.Engine.FieldStateInfo.RunnerOnField, match.Engine.PreviousFieldStateInfo.RunnerOnField);
        Assert.Empty(match.Engine.PreviousFieldStateInfo.RunnerOnField);
    }

    [Fact]
    public void The_change_of_sides_gives_each_team_its_new_role()
    {
        var data = new FieldEngineStateData();
        data.Init();
        // The record is parsed twice to get two separate players, since each must end up with his
        // own role.
        var mine = BaseballerParser.ParseSingleBaseballer(TestTables.AceRecord());
        var theirs = BaseballerParser.ParseSingleBaseballer(TestTables.AceRecord());
        data.PlayerTeam.AddCharacterToFormation(CharacterPosition.Pitcher, mine);
        data.OpponentTeam.AddCharacterToFormation(CharacterPosition.Pitcher, theirs);
        data.OnTurnEnd();

        Assert.Equal((BaseBallerRole.Pitcher, BaseBallerRole.Batter), (mine.Role, theirs.Role));
    }

    /// <summary>
    /// Strikes out the first batters of the order, then walks everyone else, so that the first, out already, is at the plate again
    /// with the bases loaded. After the first walk the only pitcher is out and every ball walks.
    /// </summary>
    private static ScoredMatch OrderComesRoundWithTheFirstBatterOut(int outs)
    {
        var match = new ScoredMatch();
        match.TakeStrikes(3 * outs);
        match.TakeBalls(4);
        // From here each ball walks one batter, so 8 - outs balls finish the order and bring p0
        // back up.
        match.TakeBalls(8 - outs);
        return match;
    }
}
