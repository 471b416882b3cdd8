/*
 * Checks, in running matches, that the batting and pitching display follows the game: the style
 * chooser, outcome bar, stat panel, player cards, strike zone and pitch marks. Each test starts
 * its own playthrough and disposes it at the end, then either plays through the driver or calls a
 * component directly to reach a rare state. Game time moves by explicit steps, so an assertion
 * straight after an action demands an immediate effect, while one after Advance allows an
 * animation to end. SwingAt forces the scores of a pitch, and Style and ShownMarks read back the
 * chosen style and the marks on the zone.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class HudJourneys
{
    [Fact]
    public void A_style_is_tapped_or_slid_to_and_redraws_the_bar_until_gems_break()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        // The last segment's name differs between contact, bunt and power, so it shows that the
        // bar was redrawn and not merely that the style changed.
        Assert.Equal((StyleIds.ContactSwing, "Outer Infield"), (Style(game), milestones.ListStartData[^1].Name));

        game.Drag(Place(game, "Contact"), Place(game, "Bunt"), restSeconds: 0.1f);
        Assert.Equal((StyleIds.Bunt, "Great"), (Style(game), milestones.ListStartData[^1].Name));
        game.ChooseStyle("Power");
        Assert.Equal((StyleIds.HardSwing, "Home Run!"), (Style(game), milestones.ListStartData[^1].Name));

        // Found while the styles are open, so the later tap goes to a bare point on the screen and
        // does not depend on finding the button under the lock.
        var take = Place(game, "Take");
        game.Make(game.BestMove());
        game.StepUntil(() => game.FindAll("ChooseStyle/Lock").Any());
        game.TapAt(take);
        Assert.Equal(StyleIds.HardSwing, Style(game));
    }

    [Fact]
    public void The_style_choice_takes_its_squarer_screens_place_and_keeps_its_rows_under_the_top_of_the_screen()
    {
        using var game = Matches.AtFirstMove();
        var chooser = game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>();

        // Distances down from the top of the screen. World Y grows upwards, so each is taken from
        // Screen.Height before it is compared with a top edge.
        const float OutcomeBarTop = 796, StylesTop = 922;

        Assert.Equal(UIChooseStyle_1_2.DefaultPosYScreen169, chooser.Transform.LocalPosition.Y);
        Assert.Equal(Screen.Height - OutcomeBarTop, game.WaitFor("ChooseStyle/OutcomeBar").UiRect.WorldRect.Top, 1f);
        Assert.Equal(Screen.Height - StylesTop, game.WaitFor("ChooseStyle/Styles").UiRect.WorldRect.Top, 1f);
    }

    [Fact]
    public void The_stat_panel_takes_its_squarer_screens_layout_and_keeps_its_cards_under_the_top_of_the_screen()
    {
        using var game = Matches.AtFirstMove();
        var panel = game.WaitFor("StatPanel").Require<PhaseBattingAndPitchingUIConcept1_2>();
        var bar = panel.GemScoreBar.UiRect;
        var root = Assert.Single(panel.ListRootTransformAdaptMultiResolution);
        var holder = panel.TrailTargetHolder.Transform;

        // Measured down from the top of the screen, except GemCardHeight, which is a size and also
        // serves as the starting height of the bar in the cases below.
        const float StatCardsTop = 530, GemCardsTop = 698, GemCardHeight = 92, TrailTargetTop = 876;

        Assert.Equal((250f, 660f, 680f, 195f), (bar.Size.Y, bar.LocalPosition.Y, root.LocalPosition.Y, holder.LocalPosition.Y));
        var cards = game.WaitFor("StatPanel/GemCardsPlace/GemCards/Cards").UiRect.WorldRect;
        Assert.Equal((Screen.Height - GemCardsTop, GemCardHeight), (cards.Top, cards.Height));
        Assert.Equal(Screen.Height - StatCardsTop, panel.ItemBaseballerInfo.UiRect.WorldRect.Top);
        Assert.Equal(Screen.Height - StatCardsTop, panel.ItemOpponentInfo.UiRect.WorldRect.Top);
        Assert.Equal(new Vector2(300, Screen.Height - TrailTargetTop), panel.GetTrailTarget(true).UiRect.WorldRect.Center);

        // Other screen shapes, each from a bar of the cards' own height: only the squarer ones make it taller.
        var shapes = new (GameUtils.ScreenResolution Shape, bool Is169, float BarHeight, float BarY, float RootY, float HolderY)[]
        {
            (GameUtils.ScreenResolution.Res_4_3, false, 250, 660, 680, 50),
            (GameUtils.ScreenResolution.Res_19_9, true, GemCardHeight, 0, 582, 195),
            (GameUtils.ScreenResolution.Res_22_9, false, GemCardHeight, 0, 582, 50),
        };
        // The bar is put back to the cards' height and to Y 0 before each shape. Without that, the
        // 250 and 660 set for 4:3 would still be there when the wider shapes, which expect 92 and
        // 0, are checked.
        foreach (var (shape, is169, barHeight, barY, rootY, holderY) in shapes)
        {
            (bar.Size, bar.LocalPosition) = (bar.Size with { Y = GemCardHeight }, bar.LocalPosition with { Y = 0 });
            // The two arguments act apart in these cases: the bar and root follow the shape, while
            // the holder stands at 195 when the flag is true and at 50 when it is false.
            panel.ApplyScreenRatioLayout(shape, is169);
            Assert.Equal(
                (shape, barHeight, barY, rootY, holderY),
                (shape, bar.Size.Y, bar.LocalPosition.Y, root.LocalPosition.Y, holder.LocalPosition.Y));
        }
    }

    /// <summary>The buttons cover the track, so a press that reaches the slider itself is sent to it as the pointer would send it.</summary>
    [Fact]
    public void A_press_on_the_slider_that_ends_without_a_drag_settles_the_handle_on_the_nearest_style_and_chooses_it()
    {
        using var game = Matches.AtFirstMove();
        var row = game.WaitFor("Styles");
        var slider = row.Require<Slider>();
        var power = game.WaitFor("Styles/Buttons/Power");
        var chosen = 0;
        using var listening = DataBindingRegistry.Instance.Bind<UserChoosenStyle>(_ => chosen++);
        // The baseline is taken after binding, so anything delivered by the binding itself is not
        // counted as a choice.
        var before = chosen;

        // Three tenths of the width right of the centre is still on the Power button, but far
        // enough off to leave the slider between two whole values.
        var pointer = new PointerEvent { Position = Finger.CenterOf(power) + new Vector2(power.UiRect.Size.X * 0.3f, 0) };
        PointerRouter.Send<IPressListener>(row.SceneObject, pointer, static (listener, at) => listener.OnPress(at));
        // Guards the premise: had the press already landed on a whole value, the settling checked
        // at the end would prove nothing.
        Assert.NotEqual(MathF.Round(slider.Value), slider.Value);
        PointerRouter.Send<IPressListener>(row.SceneObject, pointer, static (listener, at) => listener.OnRelease(at));
        game.Advance(0.5f);

        // The count must rise by exactly one, so a release that announced the style twice would
        // fail as well as one that announced nothing.
        Assert.Equal((StyleIds.HardSwing, before + 1), (Style(game), chosen));
        Assert.Equal(MathF.Round(slider.Value), slider.Value);
    }

    /// <summary>Only the fill's growth locks the styles; without it a move that no ability joined leaves them open.</summary>
    [Fact]
    public void Without_the_fill_the_styles_stay_open_once_the_move_is_made()
    {
        using var game = Matches.AtFirstMove();
        var chooser = game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>();
        // Turned off before the move, because the fill starts to grow once gems break.
        MatchVariables.OptionFillbar.Value = false;
        var moved = false;
        using var listening = DataBindingRegistry.Instance.Bind<TurnSwipeGemResult>(_ => moved = true);
        game.Make(game.BestMove());
        game.StepUntil(() => moved);
        // Leaves a moment after the move's result for a lock to appear, so the check does not pass
        // merely by looking too early.
        game.Advance(0.1f);

        Assert.False(chooser.BlockUIObject.ActiveSelf);
        Assert.True(game.CanTap("Styles/Buttons/Bunt"));
    }

    [Fact]
    public void Styles_hidden_by_the_tutorial_stay_hidden_at_the_next_board_phase_and_fade_in_when_handed_back()
    {
        using var game = Matches.AtFirstMove();
        var chooser = game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>();
        // The flag goes up before the root is hidden, and stays up through a whole turn, so the
        // next board phase meets styles that the tutorial still holds.
        chooser.IsHandleByFTUE = true;
        chooser.SetActiveRoot(0);
        game.Advance(0.6f);
        var turn = game.Flow.TurnCount;
        game.Make(game.BestMove());
        // Waiting for the turn count and then for the next move carries the game into a new board
        // phase, the point at which the styles could wrongly come back.
        game.StepUntil(() => game.Flow.TurnCount > turn, seconds: 90);
        game.WaitForMove();
        game.Advance(0.6f);
        Assert.Equal(0, chooser.RootCanvas.Alpha);

        chooser.IsHandleByFTUE = false;
        chooser.SetActiveRoot(1);
        // A quarter of a second in, the alpha must lie strictly between hidden and shown, which
        // tells a fade from a jump. The 0.3 s that follow bring the total to 0.55 s, by when it
        // must be complete.
        game.Advance(0.25f);
        Assert.InRange(chooser.RootCanvas.Alpha, 0.05f, 0.95f);
        game.Advance(0.3f);
        Assert.Equal(1, chooser.RootCanvas.Alpha);
    }

    /// <summary>A drag that began before the gems broke is let go on the slider after they have.</summary>
    [Fact]
    public void A_handle_let_go_after_the_gems_broke_picks_its_style_and_keeps_the_running_score_on_the_bar()
    {
        using var game = Matches.AtFirstMove();
        var chooser = game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        // Starting scores in order of arrival. The last one is the base of the current style, and
        // reading it needs at least one forecast to have come in.
        var starts = new List<int>();
        using var forecasts = DataBindingRegistry.Instance.Bind<OutcomeBarUIDataAtBeginTurn>(forecast => starts.Add(forecast.BatterStartingScore));
        var style = Style(game);
        game.Make(game.BestMove());
        game.StepUntil(() => game.FindAll("ChooseStyle/Lock").Any());
        game.Advance(0.1f);
        // The part of the shown score that the broken gems added. A new style may move the base,
        // so this difference, not the total, has to survive the change.
        var gained = bar.CacheBatterScore - starts[^1];
        Assert.NotEqual(0, gained);

        // Picks the next of the four styles and wraps round, so index 3 goes to 0 and the style is
        // different whatever was chosen before.
        chooser.SnapSlideValue((chooser.CurrentIndex + 1) % 4);
        game.Advance(0.1f);

        Assert.NotEqual(style, Style(game));
        Assert.Equal(chooser.UserPickedStyleId, Style(game));
        // Both terms are read again: the base is now that of the forecast for the new style, if
        // one came.
        Assert.Equal(gained, bar.CacheBatterScore - starts[^1]);
    }

    /// <summary>The tutorial's scores for a turn can come once the gems have locked the styles; taking them opens the styles again.</summary>
    [Fact]
    public void A_forecast_taken_after_the_styles_locked_opens_them_again()
    {
        using var game = Matches.AtFirstMove();
        var chooser = game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>();
        game.Make(game.BestMove());
        game.StepUntil(() => game.FindAll("ChooseStyle/Lock").Any());
        // Confirms that the buttons are dimmed to a tenth first, so the full alpha at the end is a
        // real change.
        Assert.Equal(0.1f, game.WaitFor("Styles/Buttons/Bunt").Require<ButtonChooseStyle>().CanvasGroup.Alpha);

        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterStartingScore = 10, pitcherStartingcore = 10 });

        // No step is taken after the override, so the styles must open within that call.
        Assert.False(chooser.BlockUIObject.ActiveSelf);
        Assert.Equal(1, game.WaitFor("Styles/Buttons/Bunt").Require<ButtonChooseStyle>().CanvasGroup.Alpha);
    }

    [Fact]
    public void A_handle_let_go_between_two_styles_stands_on_the_nearer_at_once()
    {
        using var game = Matches.AtFirstMove();
        var slider = game.WaitFor("Styles").Require<Slider>();
        var (contact, bunt) = (Place(game, "Contact"), Place(game, "Bunt"));
        game.PressAt(contact);
        for (var step = 1; step <= 10; step++)
        {
            // Ten small moves end at 0.06 * 10 = 0.6 of the way from Contact to Bunt, short of the
            // goal, so the handle is let go off any resting place.
            game.MoveTo(Vector2.Lerp(contact, bunt, 0.06f * step));
        }

        game.Advance(0.1f);
        var letGoAt = slider.Value;
        Assert.NotEqual(MathF.Round(letGoAt), letGoAt);

        game.Release();

        // The expected place comes from the value read before the release. No time passes between
        // the release and the checks, so a handle that glided there would fail.
        var nearer = SliderDetectPointer.FindClosestIndex(letGoAt);
        Assert.Equal(nearer, slider.Value);
        Assert.Equal(nearer, game.WaitFor("ChooseStyle").Require<UIChooseStyle_1_2>().CurrentIndex);
    }

    [Fact]
    public void The_fill_names_the_outcome_it_has_reached_in_the_bars_short_words()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        game.ChooseStyle("Power");
        game.Advance(0.8f);

        var reached = milestones.ReachedBy(bar.CacheBatterScore)?.Name;
        // Either name is accepted because the segment reached depends on the score, and both must
        // read "F/S" on the track.
        Assert.Contains(reached, (string[])["Strike", "Foul"]);
        Assert.Equal("F/S", game.TextOf("OutcomeBar/Batting/Track/Milestone"));
    }

    [Fact]
    public void The_gem_cards_are_held_back_until_the_panel_first_fills_them()
    {
        // Enters the level by hand, with the one before it marked as won, because the cards must
        // be seen before their first fill, which comes ahead of the first move.
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        game.EnterLevel(level: Matches.Level);
        game.StepUntil(() => game.FindAll("GemCards").Any());
        var cards = game.FindAll("GemCards").Single().Require<CanvasGroup>();
        // Stops at the step in which the first phase result exists. The cards must still be
        // invisible then and reach full alpha within the next 0.3 s.
        game.StepUntil(() => game.Flow.CurrentFirstPhaseResult is not null);
        Assert.Equal(0, cards.Alpha);

        game.Advance(0.3f);
        Assert.Equal(1, cards.Alpha);
    }

    [Fact]
    public void The_batters_card_turns_to_the_pitch_that_he_faces_until_his_style_is_chosen()
    {
        using var game = Matches.AtFirstMove();
        game.ChooseStyle("Take");
        game.PlayTurn();
        var pitchingSide = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>().PitcherGroup;
        var hasTurned = false;
        game.StepUntil(() =>
        {
            // Gathered at each step, since the card turns back before the next move and a look at
            // the end alone would miss it.
            hasTurned |= pitchingSide.ActiveSelf;
            return game.IsPlayersMove;
        });

        // The player must still be at bat: after a change of sides the pitching face would rightly
        // be showing.
        Assert.True(game.Match.Data.IsPlayerBatting && hasTurned && !pitchingSide.ActiveSelf);
    }

    [Fact]
    public void The_card_names_a_batters_speed_one_class_up_at_20_and_30_as_the_stats_popup_does()
    {
        using var game = Matches.AtFirstMove();
        var card = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>();

        // One speed on each side of both limits: 19 is Slow, 20 and 29 are Med, 30 is Fast. The
        // text is read straight after each call, before the next speed replaces it.
        var classes = new[] { 19, 20, 29, 30 }.Select(speed =>
        {
            card.SetDataWhenBattingPhase(speed, control: 50, multiplier: 1, isFinal: false, isUpdate: false);
            return card.RunSpeedText.Text;
        });

        Assert.Equal(["Slow", "Med", "Med", "Fast"], classes.ToList());
    }

    [Fact]
    public void A_pitchs_needs_keep_their_caption_and_an_entry_that_asks_for_no_gem_reads_no_requirement()
    {
        using var game = Matches.AtFirstMove();
        var card = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>();
        (string Needs, string? Shown, int Icons)[] cases =
        [
            ("", "NoRequirement", 0), ("SCORE=0", "NoRequirement", 0), ("SCORE=300", "Score", 0), ("RED=0", "NoRequirement", 0),
            ("RED=2", "Gems", 2), ("RED=2 BLUE=0", "NoRequirement", 2), ("BLUE=0 RED=1", null, 1),
        ];
        // One card serves all the cases in turn, so each also starts from what the previous one
        // left on it.
        foreach (var (needs, shown, icons) in cases)
        {
            card.SetDataWhenPitchingPhase(Counts(needs), results: null);

            // At most one of these parts may be active, as SingleOrDefault throws on a second. A
            // null name means that none is, which is what "BLUE=0 RED=1" expects, though its one
            // icon is there.
            SceneNode[] parts = [card.GemImageGroup, card.ScoreText, card.TextNoRequirement, card.TextResult];
            Assert.Equal((needs, shown), (needs, parts.SingleOrDefault(part => part.SceneObject.ActiveSelf)?.SceneObject.Name));
            // Counts each icon's own flag and not whether it can be seen: "RED=2 BLUE=0" hides the
            // group behind the no-requirement text and still has two active icons.
            Assert.Equal((needs, icons), (needs, card.GemImageGroup.Children.ToArray().Count(gem => gem.SceneObject.ActiveSelf)));
            Assert.True(card.TextRequirementLabel.SceneObject.ActiveSelf, needs);
        }

        // A result takes the caption away, the one step here that does.
        card.SetDataResultWhenPitchPhase("+2 AP");
        Assert.False(card.TextRequirementLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pitchs_gems_are_ticked_only_by_gems_of_their_colour_and_a_pitch_that_asks_for_none_only_hides_the_last_ones()
    {
        using var game = Matches.AtFirstMove();
        var card = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>();
        (string Needs, string Broken, int Icons, int Ticked, bool IsShown)[] cases =
        [
            ("RED=2 BLUE=1", "RED=1 BLUE=3", 3, 2, true), ("RED=2", "BOMB=2 DISCO=1", 2, 0, true), ("", "BLUE=3", 3, 3, false),
            ("SCORE=300", "BLUE=3", 3, 3, false),
        ];
        foreach (var (needs, broken, icons, ticked, isShown) in cases)
        {
            // Draws three blue icons first, so a following pitch without gem needs has old icons
            // to deal with. They stay in the hidden group and are even ticked by BLUE=3, hence the
            // 3, 3, false in the last two cases.
            card.SetDataWhenPitchingPhase(Counts("BLUE=3"), results: null);
            card.SetDataWhenPitchingPhase(Counts(needs), Counts(broken));

            // In the first case one broken red ticks one of the two reds, and three broken blues
            // tick the single blue: 2 ticks out of 3 icons. Bombs and discos tick nothing.
            var ticks = card.GemImageGroup.Children.ToArray().Select(gem => gem.Require<ItemGemRequirement>().Tick.ActiveSelf).ToList();
            Assert.Equal(
                (needs, broken, icons, ticked, isShown),
                (needs, broken, ticks.Count, ticks.Count(isTicked => isTicked), card.GemImageGroup.SceneObject.ActiveSelf));
        }
    }

    /// <summary>The matchup popup's close asks for the top modal to close, whichever that is: a dialog opened over it goes first.</summary>
    [Fact]
    public void The_matchup_popups_close_closes_the_modal_on_top()
    {
        using var game = Matches.AtFirstMove();
        var root = GameVariables.RootCanvasGame.Value;
        // The opening is not awaited, as it needs the game to step; the WaitFor below does the
        // stepping.
        CommonSceneAndTemplateRef.CheckStatsOf2PlayersUI.OpenAsync<CheckStatsOf2PlayersUI>(root).Forget();
        var popup = game.WaitFor(nameof(CheckStatsOf2PlayersUI)).Require<CheckStatsOf2PlayersUI>();
        CommonSceneAndTemplateRef.ShowDialogue(root, "Title", "Content").Forget();
        // Waits until the dialog is on top and no longer busy, so that the close request finds it
        // settled.
        game.StepUntil(() => UIModalHostManager.TopModal is DialoguePopup { IsBusy: false });

        popup.CloseCheckStatsUI().Forget();
        game.StepUntil(() => UIModalHostManager.TopModal is not DialoguePopup);

        // Compares the instance, so a popup that was closed and opened afresh would not pass.
        Assert.Same(popup, UIModalHostManager.TopModal);
    }

    /// <summary>The default pitch is chosen before the pitching turn's stats are announced, and is shown as a pitch all the same.</summary>
    [Fact]
    public void The_first_pitching_turn_shows_the_default_pitch_on_both_cards()
    {
        using var game = Matches.AtFirstMove();
        // Takes pitch after pitch until the sides change, which brings the player to his first
        // turn as pitcher.
        while (game.Match.Data.IsPlayerBatting)
        {
            game.ChooseStyle("Take");
            game.PlayTurn();
            game.WaitForMove();
        }

        var card = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>();
        var opponent = game.FindAll("OpponentCard").Single().Require<ItemStatOpponent1_2_Improved>();
        Assert.Equal(
            (false, true, true),
            (card.BatterGroup.ActiveSelf, card.PitcherGroup.ActiveSelf, opponent.TextValueReduceControl.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_bunt_tag_comes_in_for_a_bunt_and_goes_for_any_other_swing()
    {
        using var game = Matches.AtFirstMove();
        var tag = game.FindAll("Batter/Bunt").Single().Require<CanvasGroup>();

        game.ChooseStyle("Bunt");
        game.Advance(0.6f);
        // Kept before the next swing is chosen, so that one assertion can show both ends of the
        // fade.
        var shown = tag.Alpha;
        game.ChooseStyle("Power");
        game.Advance(0.6f);

        Assert.Equal((1f, 0f), (shown, tag.Alpha));
    }

    /// <summary>
    /// The batting side hides the control and leaves its mark as it was, out of sight on the narrow card; a pitch picked while the
    /// last one's count runs ends on its own number.
    /// </summary>
    [Fact]
    public void The_opponents_card_ends_on_the_last_pitchs_control_and_keeps_its_mark_out_of_sight_while_the_player_bats()
    {
        using var game = Matches.AtFirstMove();
        var card = game.FindAll("OpponentCard").Single().Require<ItemStatOpponent1_2_Improved>();
        var (value, mark) = (card.TextValueReduceControl, card.ImageChangeControl);

        card.SetData(isBatter: false, value: 50, percent: -0.2f, "", isFinal: true);
        // Only 0.1 s, so the count towards 50 * (1 - 0.2) = 40 is still running when the next
        // pitch arrives.
        game.Advance(0.1f);
        card.SetData(isBatter: false, value: 50, percent: 0, "", isFinal: true);
        game.Advance(0.3f);
        // Had the first count gone on beside the second, the card could end on 40. A change of 0
        // percent also has to hide the mark.
        Assert.Equal(("50", false), (value.Text, mark.SceneObject.ActiveSelf));

        // The same change, now left to finish, gives 40 and shows the mark. That active mark is
        // what the batting side then leaves alone.
        card.SetData(isBatter: false, value: 50, percent: -0.2f, "", isFinal: true);
        game.Advance(0.3f);
        Assert.Equal(("40", true), (value.Text, mark.SceneObject.ActiveSelf));

        card.SetData(isBatter: true, value: 0, percent: 0, "", isFinal: true);
        game.Advance(0.1f);
        Assert.Equal(
            (false, false, true),
            (value.SceneObject.ActiveSelf, card.TextNameControl.SceneObject.ActiveSelf, mark.SceneObject.ActiveInHierarchy));
        // The mark is still active, so it is out of sight only by position: its right edge may
        // pass the card's left edge by half a unit at most.
        Assert.True(mark.UiRect.WorldRect.Max.X <= card.UiRect.WorldRect.Min.X + 0.5f);
    }

    /// <summary>
    /// Turns "RED=2 BLUE=1" into RED: 2 and BLUE: 1. An empty text gives an empty dictionary, a
    /// repeated name throws.
    /// </summary>
    private static Dictionary<string, int> Counts(string entries) => entries.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('='))
        .ToDictionary(entry => entry[0], entry => int.Parse(entry[1], System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_pitchers_marker_is_centred_on_his_score_and_flush_with_the_bars_ends_only_at_none_and_at_its_end()
    {
        using var game = Matches.AtFirstMove();
        var bar = Scenes.FindAll<OutcomeScoreBar>().Single();
        // X is the marker's left edge, and with these segments the bar ends at 150. A score of 75
        // therefore expects half the bar's width less half the marker's. 150 and 400 both expect
        // the marker's right edge on the end of the bar.
        var (width, marker) = (bar.Milestones.UiRect.Size.X, bar.ObjectPitcherScore.Size.X);
        (int Score, float X)[] cases =
        [
            (0, 0), (1, 0), (75, (width / 2) - (marker / 2)), (148, (width * 148 / 150) - (marker / 2)), (150, width - marker),
            (400, width - marker),
        ];
        foreach (var (score, x) in cases)
        {
            new LazyDataInlet<OutcomeBarUIDataAtBeginTurn>().UpdateValue(new()
            {
                IsOverrideByFTUE = true,
                PitcherScore = score,
                SegmentList = new() { ["Out"] = 0, ["Hit"] = 100 },
            });
            // Waits for the bar's own loading time and a little more, so the marker is read at
            // rest.
            game.Advance(bar.DurationLoadOutcomeBarFinal + 0.1f);

            // The score is part of both tuples so that a failure names its case, and the comparer
            // allows for rounding in X alone.
            Assert.Equal((score, x), (score, bar.ObjectPitcherScore.AnchoredPosition.X), new MarkerPlace());
        }
    }

    private sealed class MarkerPlace : IEqualityComparer<(int Score, float X)>
    {
        public bool Equals((int Score, float X) expected, (int Score, float X) actual) =>
            expected.Score == actual.Score && Math.Abs(expected.X - actual.X) < 0.5f;

        /// <summary>
        /// Leaves X out, because two places that count as equal may differ slightly in X and must
        /// still share a hash code.
        /// </summary>
        public int GetHashCode((int Score, float X) place) => place.Score;
    }

    [Fact]
    public void The_bar_ends_on_the_score_that_the_pitch_uses_and_only_broken_colours_stay_lit()
    {
        using var game = Matches.AtFirstMove();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var engine = (FieldEngineConcept1_2)game.Match;

        game.Make(game.BestMove());
        // Goes on only until the engine has a final score, so the bar may still be moving; the 0.8
        // s below let it finish.
        game.StepUntil(() => engine.ScoreCalculatorResult.batterFinalScore > 0);
        var broken = engine.ScoreCalculatorInput.batterGemExplodeMap;
        game.Advance(0.8f);

        Assert.Equal(engine.ScoreCalculatorResult.batterFinalScore, bar.CacheBatterScore);
        // Checks both directions: a card whose colour broke must be lit, and one whose colour did
        // not must be dark. The map's keys are the gem types' names.
        Assert.All(
            game.WaitFor("GemCards").Require<GemScoreBar>().Cards,
            card => Assert.Equal(broken.ContainsKey($"{card.GemType}"), card.IsHighLighted));
        Assert.True(engine.Data.PlayerTeam.LastActiveBaseballer.FinalStats.RunSpeed > 0);
    }

    [Theory]
    [InlineData(16)]
    public void Taken_pitches_are_marked_an_out_clears_the_marks_and_a_walk_keeps_them_and_their_numbering(int seed)
    {
        using var game = Matches.AtFirstMove(seed);
        // Fetched once and read after each pitch, so the test counts on the match updating this
        // same object.
        var statistics = game.Match.GameStatisticsInfo;
        List<bool> marks = [];
        var walks = 0;
        while (game.Match.Data.IsPlayerBatting)
        {
            // Read before the pitch, since the outcome is told by comparing them with the state
            // after it.
            var (batter, outs) = (game.Match.CurrentBatterId, statistics.NumberOfBatterOut);
            Assert.Equal(statistics.Pitches, int.Parse(game.TextOf("Count/Balls")) + int.Parse(game.TextOf("Count/Strikes")));
            game.ChooseStyle("Take");
            game.PlayTurn();
            game.WaitForMove();

            // A change of sides is tested together with the outs, because either one empties the
            // row of marks.
            if (statistics.NumberOfBatterOut != outs || !game.Match.Data.IsPlayerBatting)
            {
                marks.Clear();
            }
            else if (game.Match.CurrentBatterId == batter)
            {
                // The same batter is still up, so the pitch adds one mark, a strike or a ball.
                marks.Add(statistics.IsStrike);
            }
            else
            {
                // With pitches only taken, a new batter without a new out means a walk. The
                // walking pitch adds no mark and the earlier ones remain: after three marks, the
                // next batter's first pitch is number 4.
                walks++;
            }

            Assert.Equal(marks, ShownMarks(game).Select(mark => mark.IsStrike));
            Assert.Equal(Enumerable.Range(1, marks.Count).Select(number => $"{number}"), ShownMarks(game).Select(mark => mark.Number));
        }

        // At least one walk is needed, or the branch that keeps the marks would have gone untested
        // with this seed.
        Assert.InRange(walks, 1, 9);
    }

    [Fact]
    public void A_foul_is_marked_as_a_ball_and_a_home_run_clears_the_marks_as_the_zone_goes_after_the_pitch()
    {
        using var game = Matches.AtFirstMove(seed: 2);
        // One point below the pitcher's 100, which with this seed gives a foul; the assertion
        // below confirms it before the mark is judged.
        SwingAt(game, "Contact", batterScore: 99);
        game.WaitForMove();
        Assert.True(game.Match.GameStatisticsInfo.IsFoul);
        Assert.Equal([(false, "1")], ShownMarks(game));

        var zone = game.FindAll("StrikeZone").Single().Require<CanvasGroup>();
        // Stays NaN until the zone is told to hide, and a NaN difference fails the range check, so
        // a notice that never came cannot pass.
        var hiddenAt = double.NaN;
        using var listening = DataBindingRegistry.Instance.Bind<SetStrikeZoneNode>(
            node => hiddenAt = node is { IsReady: true, IsShow: false } ? Clock.Time : hiddenAt);
        SwingAt(game, "Power", batterScore: 1000);
        game.StepUntil(() => zone.Alpha < 1, seconds: 30);
        // The fade must begin about 1.8 s after the notice to hide, with 0.05 s allowed for the
        // length of a step.
        Assert.InRange(Clock.Time - hiddenAt, 1.8, 1.85);
        Assert.Empty(ShownMarks(game));
    }

    /// <summary>
    /// The shortest plays are the pitches that leave the batter at the plate, seen from it: a take, a missed swing, a foul. So the
    /// player's turns at bat go round a take, a weak swing, a near miss, a weak bunt and the best move, and his pitches are his best.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(13)]
    public void Every_board_phase_begins_once_the_zone_has_gone_and_keeps_it_up_through_both_halves(int seed)
    {
        using var game = Matches.AtFirstMove(seed);
        var zone = game.FindAll("StrikeZone").Single().Require<StrikeZoneUI>();
        var (hiddenAt, play) = (double.NaN, "");
        List<(string Play, double Seconds)> shownAfterHiding = [];
        List<float> upAtHiding = [];
        // Results without a text leave the last name in place, so the play is still known when the
        // zone is shown again.
        using var plays = DataBindingRegistry.Instance.Bind<BattingPitchingResult>(result => play = result.ResultString ?? play);
        using var listening = DataBindingRegistry.Instance.Bind<SetStrikeZoneNode>(node =>
        {
            // A hide notes the zone's alpha and the time and forgets the play; the next show
            // stores the play and the seconds since. A show before the first hide has nothing to
            // be measured from and is skipped.
            if (node is { IsReady: true, IsShow: false })
            {
                upAtHiding.Add(zone.RootCanvas.Alpha);
                (hiddenAt, play) = (Clock.Time, "");
            }
            else if (node is { IsReady: true, IsShow: true } && !double.IsNaN(hiddenAt))
            {
                shownAfterHiding.Add((play, Clock.Time - hiddenAt));
            }
        });

        (string Style, int BatterScore)[] swings = [("Take", 0), ("Power", 1), ("Contact", 99), ("Bunt", 1)];
        var batted = 0;
        while (game.WaitForMove())
        {
            // The play is in both tuples only to name the culprit when the zone is not fully
            // visible at the start of a move.
            Assert.Equal((play, 1f), (play, zone.RootCanvas.Alpha));
            var turn = game.Flow.TurnCount;
            // The counter rises only in turns at bat. Its remainder by 5 gives 0 to 3 for the four
            // listed swings and 4 for the best move, which the pitching turns use too.
            if (game.Match.Data.IsPlayerBatting && batted++ % (swings.Length + 1) is var kind && kind < swings.Length)
            {
                SwingAt(game, swings[kind].Style, swings[kind].BatterScore);
            }
            else
            {
                game.Make(game.BestMove());
            }

            game.StepUntil(() => game.Flow.TurnCount > turn, seconds: 90);
        }

        // Splits each name at the underscores and groups by the last part, the view, keeping the
        // first, the play: a name that starts with Foul and ends in BatterView puts "Foul" under
        // "BatterView".
        var seen = shownAfterHiding.Select(shown => shown.Play.Split('_')).ToLookup(name => name[^1], name => name[0]);
        // These three short plays must really have occurred, otherwise the timing check below
        // would have passed without its hardest cases.
        Assert.Superset(new HashSet<string> { "CalledStrike", "Miss", "Foul" }, seen["BatterView"].ToHashSet());
        Assert.NotEmpty(seen["PitcherView"]);
        // The zone must come back later than its own hide delay, so that the old one has gone
        // before the new phase shows it.
        Assert.All(
            shownAfterHiding, shown => Assert.True(shown.Seconds > zone.HideDelay, $"{shown.Play}: shown {shown.Seconds:0.00} s after"));
        Assert.All(upAtHiding, alpha => Assert.Equal(1f, alpha));
    }

    /// <summary>The runner's call is shown as it stands the frame after the field calls it, with no motion of its own.</summary>
    [Fact]
    public void The_runner_call_appears_at_its_full_size()
    {
        using var game = Matches.AtFirstMove();
        var call = Scenes.FindAll<RunnerResultBanner>().Single().Banner;
        FieldAssets.RunnerStatus.Value = true;
        // A single step, so a banner that grew into place would still be smaller than full size
        // here.
        game.Step();
        Assert.Equal((true, Vector3.One), (call.SceneObject.ActiveSelf, call.Transform.LocalScale));
    }

    /// <summary>Swings with the style, with the batter's score given against a pitcher's score of 100.</summary>
    private static void SwingAt(Playthrough game, string style, int batterScore)
    {
        game.ChooseStyle(style);
        // The scores apply to the current turn only, so they are set before the move that plays
        // it. The method returns without waiting for the pitch to end; that is left to the caller.
        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = batterScore, pitcherFinalScore = 100 });
        game.Make(game.BestMove());
    }

    /// <summary>
    /// Tells a strike by the mark's background colour alone, so any other colour reads as false, a
    /// foul included. The result is lazy and reads the scene when it is enumerated.
    /// </summary>
    private static IEnumerable<(bool IsStrike, string Number)> ShownMarks(Playthrough game) => game.FindAll("BatterSide/Mark")
        .Select(mark => mark.Require<PreviousBallPosition>())
        .Select(mark => (mark.ImageBG.Color == CommonGameVisualConfig.Standard.ColorPreviousBallIsStrike, mark.TextNumber.Text));

    /// <summary>
    /// Null as long as the flow has no first phase result.
    /// </summary>
    private static string? Style(Playthrough game) => game.Flow.CurrentFirstPhaseResult?.BatterStyleId;

    private static Vector2 Place(Playthrough game, string style) => Finger.CenterOf(game.WaitFor($"Styles/Buttons/{style}"));
}
