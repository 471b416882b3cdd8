/*
 * Checks how the outcome bar and the ball gauge answer the messages of a turn: its forecast, its
 * final scores and a change of the area the ball has reached. Two journeys play a real move with
 * the scores overridden beforehand; the others publish the messages themselves through
 * DataBindingRegistry. Where a message relies on engine data, that data is written first, then
 * UpdateGameStatisticsInfo is called, and only then is the message sent. Each Advance is chosen to
 * land before, during or after an animation, so changed timings in the bar or gauge can break
 * these tests.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class OutcomeBarJourneys
{
    /// <summary>
    /// Compares the bar with its own look just before the final scores arrived, so the test needs
    /// no knowledge of the forecast.
    /// </summary>
    [Fact]
    public void The_final_scores_of_a_batted_pitch_leave_the_bar_as_it_stood_for_a_second_and_then_run_it_full()
    {
        using var game = Matches.AtFirstMove();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var fill = bar.Fill.OutcomeSlider;
        game.ChooseStyle("Contact");
        // Overridden before the move is made. Scores of 5000 to 1 must fill the bar, and 5000 also
        // marks the right message below.
        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = 5000, pitcherFinalScore = 1 });
        (float Fill, string Batter, string Pitcher)? before = null, atFinal = null;
        // Keeps the look of the latest frame until the final scores arrive, then holds it.
        game.Stepped += () => before = atFinal is null ? (fill.Value, bar.TextBatterScore.Text, bar.TextPitcherScore.Text) : before;
        // Takes the look of the frame before the message. A message with another batter's score
        // clears it, and the wait goes on.
        using var listening = DataBindingRegistry.Instance.Bind<OutcomeBarUIDataAtFinishTurn>(
            scores => atFinal = scores.BatterScore == 5000 ? before : null);
        game.Make(game.BestMove());
        game.StepUntil(() => atFinal is not null);

        // At 0.9 seconds nothing may have moved; 0.4 seconds later, at 1.3, the bar must be full.
        game.Advance(0.9f);
        Assert.Equal(atFinal, (fill.Value, bar.TextBatterScore.Text, bar.TextPitcherScore.Text));
        game.Advance(0.4f);
        Assert.Equal(1, fill.Value);
    }

    [Fact]
    public void The_final_scores_of_a_pitched_turn_count_the_opponents_number_and_leave_the_players()
    {
        using var game = Matches.AtFirstMove();
        // Takes pitch after pitch until the sides change and the player is the one pitching.
        while (game.Match.Data.IsPlayerBatting)
        {
            game.ChooseStyle("Take");
            game.PlayTurn();
            game.WaitForMove();
        }

        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = 300, pitcherFinalScore = 4200 });
        string? userAtFinal = null;
        // Notes the player's number at the moment the final scores arrive, recognised by the
        // batter's 300.
        using var listening = DataBindingRegistry.Instance.Bind<OutcomeBarUIDataAtFinishTurn>(scores => userAtFinal = scores.BatterScore == 300 ? bar.TextUserScore.Text : null);
        game.Make(game.BestMove());
        game.StepUntil(() => userAtFinal is not null);
        game.Advance(0.5f);

        // The opponent is batting, so its label runs to 300. The player's label keeps its number
        // and does not go to the pitcher's 4200.
        Assert.Equal((userAtFinal, "300"), (bar.TextUserScore.Text, bar.TextOppScore.Text));
    }

    [Fact]
    public void The_gauge_stands_in_sight_and_keeps_the_area_that_it_named_when_the_ball_goes_on_out_of_the_park()
    {
        using var game = Matches.AtFirstMove();
        var gauge = game.FindAll("BallGauge").Single().Require<OutcomeBarUI>();
        Assert.True(game.Shows("BallGauge"));
        var engine = (FieldEngineConcept1_2)game.Match;
        var changes = DataBindingRegistry.Instance.RegisterDataProvider<BallFieldStatusChange>();

        // The order matters: the statistics are worked out from the new area before the message
        // makes the gauge look at them.
        void Reached(BallFieldStatus area)
        {
            engine.Data.CurrentPitchInfo.BallFieldStatus = area;
            engine.UpdateGameStatisticsInfo();
            changes.UpdateValue(new(IsChanged: true));
        }

        Reached(BallFieldStatus.Infield);
        game.Advance(1.3f);
        Assert.Equal(("Infield", 1f), (gauge.TextBallField.Text, gauge.GroupTextBallField.Alpha));

        // A home run after the infield must not replace the name already shown, nor fade it.
        Reached(BallFieldStatus.HomeRun);
        game.Advance(0.3f);
        Assert.Equal(("Infield", 1f), (gauge.TextBallField.Text, gauge.GroupTextBallField.Alpha));

        // A message without a change is what puts the name away.
        changes.UpdateValue(new(IsChanged: false));
        game.Advance(1.3f);
        Assert.Equal(0, gauge.GroupTextBallField.Alpha);
    }

    [Fact]
    public void The_gauge_names_the_area_last_reached_when_asked_and_puts_the_name_away_again()
    {
        using var game = Matches.AtFirstMove();
        var gauge = game.FindAll("BallGauge").Single().Require<OutcomeBarUI>();
        var engine = (FieldEngineConcept1_2)game.Match;
        engine.Data.CurrentPitchInfo.BallFieldStatus = BallFieldStatus.Outfield;
        engine.UpdateGameStatisticsInfo();
        DataBindingRegistry.Instance.RegisterDataProvider<BallFieldStatusChange>().UpdateValue(new(IsChanged: true));
        game.Advance(1.3f);
        // The name is faded out and its text emptied, so that a later call that writes the name
        // can be told from one that does not.
        gauge.DeactiveTextBallField();
        gauge.TextBallField.Text = "";
        game.Advance(0.3f);

        // Asking for inactive must neither write the name nor show it.
        gauge.SetActiveTextBallFiel(false);
        game.Advance(0.3f);
        Assert.Equal(("", 0f), (gauge.TextBallField.Text, gauge.GroupTextBallField.Alpha));

        // Asking for active writes the area's name again and fades it in: partly seen after 0.1
        // seconds, fully after 0.2.
        gauge.SetActiveTextBallFiel(true);
        game.Advance(0.1f);
        Assert.InRange(gauge.GroupTextBallField.Alpha, 0.01f, 0.99f);
        game.Advance(0.1f);
        Assert.Equal(("Outfield", 1f), (gauge.TextBallField.Text, gauge.GroupTextBallField.Alpha));

        // Only the alpha goes back to 0; the text stays.
        gauge.DeactiveTextBallField();
        game.Advance(0.2f);
        Assert.Equal(("Outfield", 0f), (gauge.TextBallField.Text, gauge.GroupTextBallField.Alpha));
    }

    /// <summary>
    /// "Strike Out" and a walk's bare "Ball" follow a count that was shown: a pitch without a call, or one whose call the next turn
    /// cut short, does not count as shown.
    /// </summary>
    [Fact]
    public void A_call_without_a_count_follows_the_count_that_was_last_revealed()
    {
        using var game = Matches.AtFirstMove();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var engine = (FieldEngineConcept1_2)game.Match;
        var finals = DataBindingRegistry.Instance.RegisterDataProvider<OutcomeBarUIDataAtFinishTurn>();
        var forecasts = DataBindingRegistry.Instance.RegisterDataProvider<OutcomeBarUIDataAtBeginTurn>();
        // Sends one final call and returns the text the bar shows afterwards. Counts left out are
        // set to 0, which is the state in which a call has no number of its own.
        string Call(string? result, int strikes = 0, int balls = 0, bool cutShort = false)
        {
            (engine.Data.PlayerTeam.ActiveBaseballer.Strike, engine.Data.OpponentTeam.ActiveBaseballer.Ball) = (strikes, balls);
            engine.UpdateGameStatisticsInfo();
            finals.UpdateValue(new(ResultText: result));
            if (cutShort)
            {
                game.Advance(0.5f);
                // A forecast for the next turn, sent half a second in, before the call has been
                // revealed.
                forecasts.UpdateValue(new() { IsOverrideByFTUE = true, SegmentList = new() { ["Near"] = 0, ["Far"] = 100 } });
            }

            game.Advance(1.2f);
            return bar.BattingFinalText.Text;
        }

        Assert.Equal("Strike 1", Call("Strike", strikes: 1));
        Assert.Equal("Strike 1", Call(null));
        // The count is back at 0 and the last one revealed was "Strike 1", so the call is an out.
        // The null call in between changed nothing.
        Assert.Equal("Strike Out", Call("Strike"));
        Assert.Equal("Ball 2", Call("Ball", balls: 2));
        Call("Single", cutShort: true);
        // "Single" was cut short, so "Ball 2" is still the last count revealed and the ball
        // without a count stays a bare "Ball".
        Assert.Equal("Ball", Call("Ball"));
    }

    [Fact]
    public void A_batters_score_below_nothing_names_no_outcome()
    {
        using var game = Matches.AtFirstMove();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var forecasts = DataBindingRegistry.Instance.RegisterDataProvider<OutcomeBarUIDataAtBeginTurn>();
        string Named(int score)
        {
            forecasts.UpdateValue(new()
            {
                IsOverrideByFTUE = true,
                BatterStartingScore = score,
                SegmentList = new() { ["Near"] = 10, ["Middle"] = 50, ["Far"] = 100 },
            });
            game.Advance(0.8f);
            return bar.Fill.CurrentMileStoneText.Text;
        }

        // 60 lies from 50 up to 100, which is "Middle". The -5 comes second, so the name left by
        // the 60 has to be cleared.
        Assert.Equal(("Middle", ""), (Named(60), Named(-5)));
    }

    /// <summary>From the left edge, each segment as wide as the scores up to the next one's; the bar is 1.5 times the highest.</summary>
    [Fact]
    public void The_segments_lie_side_by_side_from_the_left_edge_each_as_wide_as_its_range_of_scores()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        DataBindingRegistry.Instance.RegisterDataProvider<OutcomeBarUIDataAtBeginTurn>().UpdateValue(new()
        {
            IsOverrideByFTUE = true,
            SegmentList = new() { ["Near"] = 10, ["Middle"] = 50, ["Far"] = 100 },
        });
        game.Advance(0.5f);

        // The bar is 150 wide, 1.5 times 100. Near takes 50 - 10 = 40, Middle 100 - 50 = 50 and
        // Far 150 - 100 = 50. The 10 scores below Near get no segment, so the row ends at 140.
        Assert.Equal(
            [(0f, 40 / 150f), (40 / 150f, 90 / 150f), (90 / 150f, 140 / 150f)],
            milestones.Shown.Select(view => (view.UiRect.AnchorMin.X, view.UiRect.AnchorMax.X)));
    }
}
