/*
 * Exercises pausing a match, giving it up, and how its end is then shown and recorded. The tests
 * drive a Playthrough mostly by taps, and call handlers or raise the give-up event directly where
 * a tap would bring in the pause menu or take more than one frame. A match given up is told by its
 * result screen together with a campaign record that has no entry for the level. Several tests let
 * extra seconds pass before they count screens, so that a late second one would be caught.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using static QuorVale.Driver.MatchVerbs;

namespace QuorVale.Journeys;

public sealed class PauseJourneys
{
    [Fact]
    public void A_play_stands_still_while_paused_and_then_goes_on()
    {
        using var game = Matches.AtFirstMove();
        // The rigged home run makes the outcome certain, so the score of 1 after resuming can only
        // come from this play being finished.
        game.RigPitch(isHomeRun: true);
        game.Make(game.BestMove());
        game.WaitFor("BallGauge");
        game.Advance(3);
        // The two banners show that the play is under way when the pause comes; without this check
        // the pause might fall before or after it.
        Assert.Equal(["HitStatus", "PitchStyle"], game.FindAll("Banners").Single().Transform.Children.ToArray().Select(child => child.SceneObject.Name));

        game.Pause();
        game.Advance(30);
        // The count goes up when a turn is finished, so 0 after thirty seconds means that the play
        // did not run on under the menu.
        Assert.Equal(0, game.Flow.TurnCount);

        game.Resume();
        game.WaitForMove();
        Assert.Equal("1", game.TextOf("Scoreboard/Panel/PlayerScore/New"));
    }

    [Fact]
    public void An_ability_is_out_of_reach_during_a_time_out()
    {
        using var game = Matches.AtFirstMove();
        // The points make some ability usable before the pause; otherwise the empty list at the
        // end could be due to a lack of points.
        game.AbilityArea.FTUEAddAPPoints(20);
        game.StepUntil(() => game.UsableAbilities.Any());

        game.Pause();
        game.Advance(1);

        Assert.Empty(game.UsableAbilities);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void Giving_up_at_any_moment_shows_one_result_and_reports_none(float secondsAfterMove)
    {
        using var game = Matches.AtFirstMove();
        game.Make(game.BestMove());
        game.Advance(secondsAfterMove);

        game.Pause();
        // The place of the button is taken once, so the second tap lands on the same spot even if
        // the first has already closed the popup.
        var giveUp = Finger.CenterOf(game.WaitFor("PausePopup/Window/GiveUp"));
        game.TapAt(giveUp);
        game.TapAt(giveUp);

        AssertForfeited(game, game.WaitForResult());
        game.LeaveResult();
    }

    [Fact]
    public void A_level_first_tried_and_given_up_keeps_no_record_of_a_result()
    {
        using var game = Matches.AtFirstMove();
        game.Pause();
        game.Tap("PausePopup/Window/GiveUp");
        game.WaitForResult();

        Assert.Null(game.Service<CampaignData>().GetTourLevel(Matches.Tour, Matches.Level));
    }

    [Fact]
    public void A_give_up_while_the_hit_is_announced_plays_the_turn_to_its_end_and_starts_no_other()
    {
        using var game = Matches.AtFirstMove();
        List<object> shown = [];
        using var hits = DataBindingRegistry.Instance.Bind<BatterHitStatus>(shown.Add);
        using var field = DataBindingRegistry.Instance.Bind<BallFieldStatusChange>(shown.Add);
        using var turns = DataBindingRegistry.Instance.Bind<TurnStart>(shown.Add);
        using var updates = DataBindingRegistry.Instance.Bind<UpdateDataAfterPitcher>(shown.Add);
        // A new binding is handed the last value on the bus, so whatever arrived while subscribing
        // is dropped and the list starts with this move.
        shown.Clear();
        game.Make(game.BestMove());
        game.StepUntil(() => shown.Any(payload => payload is BatterHitStatus { IsOpen: true }));

        // The event is raised on the flow itself, so no pause menu holds the play while it runs to
        // its end.
        game.Flow.UserGiveUpEvent.Raise();
        // The payload is compared by value, so this waits for the field to be reported as changed
        // back.
        game.StepUntil(() => shown.Contains(new BallFieldStatusChange(IsChanged: false)), seconds: 60);
        game.Advance(3);

        // The order is part of the check. No TurnStart is among the types, although three more
        // seconds have passed in which another turn could have begun.
        Assert.Equal(
            [
                typeof(BatterHitStatus), typeof(BatterHitStatus), typeof(BallFieldStatusChange), typeof(BatterHitStatus),
                typeof(UpdateDataAfterPitcher), typeof(BallFieldStatusChange),
            ],
            shown.Select(payload => payload.GetType()));
        Assert.Equal(new BatterHitStatus(IsClose: true), shown[3]);
        Assert.Equal(1, game.Flow.TurnCount);
    }

    /// <summary>The way home covers the result screen with the loading overlay, which fades in over half a second.</summary>
    [Fact]
    public void The_result_screen_is_covered_by_the_loading_overlay_over_half_a_second_from_the_tap_that_leaves_it()
    {
        using var game = Matches.AtFirstMove();
        game.Pause();
        game.Tap("PausePopup/Window/GiveUp");
        game.WaitForResult();
        var overlay = Scenes.FindFirst<CommonLoading>()?.RootCanvas ?? throw new InvalidOperationException("The match has no overlay.");
        var continuing = game.WaitFor($"{Result}/PopUp/Continue");
        game.StepUntil(() => game.CanTap(continuing));

        var before = Clock.UnscaledTime;
        game.Tap(continuing);
        game.StepUntil(() => overlay.Alpha >= 1, seconds: 2);

        // The lower bound is the fade itself; the six frames on top leave room for the tap and for
        // stepping frame by frame. Unscaled time is used on both sides, so the game's time scale
        // has no part in it.
        Assert.InRange(Clock.UnscaledTime - before, 0.5f, 0.5f + (6 * game.FrameSeconds));
        Assert.True(overlay.BlocksRaycasts);
    }

    [Fact]
    public void Giving_up_while_the_winning_play_is_showing_shows_the_result_as_it_stands_and_reports_none()
    {
        using var game = Matches.AtFirstMove();
        while (!game.Match.IsGameOver)
        {
            game.WaitForMove();
            var turn = game.Flow.TurnCount;
            // Only the first turn is a home run, which puts the player ahead and lets the match
            // end as a win.
            game.RigPitch(isHomeRun: turn == 0);
            game.Make(game.BestMove());
            // The last play can end the match before the turn count rises, so either sign ends the
            // wait.
            game.StepUntil(() => game.Flow.TurnCount > turn || game.Match.IsGameOver, seconds: 90);
        }

        Assert.Equal(MatchResult.Win, game.Match.MatchResult);
        var result = game.GiveUp();
        game.Advance(20);

        Assert.True(result.IsWin);
        Assert.Single(game.FindAll(Result));
        // The match was won, yet the level is missing from the record, which shows that the win
        // was not reported.
        Assert.DoesNotContain(game.Record.Pve.Campaign[Matches.Tour].Level, level => level.Level_ == Matches.Level);
    }

    [Fact]
    public void A_match_whose_result_is_being_sent_can_no_longer_be_paused_and_given_up()
    {
        using var game = Matches.AtFirstMove();
        var completed = false;
        void Complete() => completed = true;
        MatchVariables.MatchCompleted.Subscribe(Complete);
        // Runs on until MatchCompleted is raised, where the test above stops as soon as the game
        // is over. That later moment is the one at which pausing is no longer possible.
        while (!completed)
        {
            game.WaitForMove();
            var turn = game.Flow.TurnCount;
            game.RigPitch(isHomeRun: turn == 0);
            game.Make(game.BestMove());
            game.StepUntil(() => game.Flow.TurnCount > turn || completed, seconds: 90);
        }

        // The event is static and outlives this match, so the handler is taken off again.
        MatchVariables.MatchCompleted.Unsubscribe(Complete);
        var pause = game.WaitFor("TopBar/Pause");
        Assert.False(game.CanTap(pause));
        // TapAt sends the tap to the point whether or not the button can take it, so this tries
        // what CanTap only predicts.
        game.TapAt(Finger.CenterOf(pause));
        game.Advance(1);
        Assert.Empty(game.FindAll("PausePopup"));
        Assert.True(game.WaitForResult().IsWin);
    }

    [Fact]
    public void Each_opening_of_the_end_plays_it_whole_and_one_without_rewards_keeps_those_given_before()
    {
        using var game = Matches.AtFirstMove();
        var opener = game.Service<ShowPostMatchUI>();
        var granted = new ListRewardDatas { Currencies = [new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 5 }] };

        opener.Open(granted);
        // Opens the end a second time without rewards. Both openings leave their own views, hence
        // two of each, and the cached rewards must still be the very object given first.
        opener.Open(rewards: null);
        game.WaitForResult();
        game.Advance(5);

        Assert.Equal(2, Scenes.FindAll<UIPostMatch>().Count());
        Assert.Equal(2, Scenes.FindAll<UIWinnerBanner>().Count());
        Assert.Same(granted, opener.CacheListRewardDatas);
    }

    /// <summary>
    /// Each tap is taken: two taps of one frame, as a double tap on a slow frame gives, open two menus, and two on Give up give the
    /// match up twice, with a result for each; leaving the top result still goes home.
    /// </summary>
    [Fact]
    public void Two_taps_of_one_frame_on_pause_and_on_give_up_each_count()
    {
        using var game = Matches.AtFirstMove();
        var giveUps = 0;
        void Count() => giveUps++;
        MatchVariables.UserGiveUp.Subscribe(Count);

        var pause = game.WaitFor("TopBar").Require<UIHUDTopView>();
        // The handlers are called back to back with no time passing in between, which puts both
        // taps in one frame.
        pause.OnClickPause();
        pause.OnClickPause();
        game.StepUntil(() => game.CanTap("PausePopup/Window/GiveUp"));
        game.Advance(1);
        Assert.Equal(2, game.FindAll("PausePopup").Count());

        var popup = game.WaitFor("PausePopup").Require<UIPopupPause>();
        popup.OnClickGiveUp();
        popup.OnClickGiveUp();
        game.WaitForResult();
        game.Advance(20);
        MatchVariables.UserGiveUp.Unsubscribe(Count);
        Assert.Equal((2, 2), (giveUps, game.FindAll(Result).Count()));

        game.LeaveResult();
        game.WaitFor("HomeUI");
    }

    [Fact]
    public void The_tutorials_levels_cannot_be_paused()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.EnterLevel(level: Matches.Level - 1);
        game.SkipLineup();
        game.WaitForMove();

        Assert.False(game.Shows("TopBar/Pause"));
    }

    /// <summary>
    /// Asserts a loss with a single result screen and no entry for the level in the record. Twenty
    /// seconds pass first, so that a second screen or a late report would have had time to turn up.
    /// </summary>
    private static void AssertForfeited(Playthrough game, UIPostMatch result)
    {
        game.Advance(20);
        Assert.False(result.IsWin);
        Assert.Single(game.FindAll(Result));
        Assert.DoesNotContain(game.Record.Pve.Campaign[Matches.Tour].Level, level => level.Level_ == Matches.Level);
    }
}
