/*
 * Runs tutorial sub-actions and environments against a page with a left and a right button, and
 * checks when a task completes and what can be tapped meanwhile. Many tests build sub-actions with
 * Sub and start them with Run, both inherited from TutorialStage, then move time on through Host.
 * A task still open after some seconds stands for one that waits for good. Where a showing and a
 * hiding run must be looked at apart, a wait for an event sits between them until Announce
 * releases it. Others fill the tables themselves or call a controller directly.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.Services.Blueprints.TutorialActionType;

namespace QuorVale.Tutorial.Tests;

public sealed class TutorialActionTests : TutorialStage
{
    /// <summary>
    /// The shade and the cover are looked up on the current canvas at each use, so no reference is
    /// kept from an earlier state.
    /// </summary>
    private static (SceneObject Shade, SceneObject Cover) Masks =>
        (TutorialCanvasUI.Required.DarkMask.SceneObject, TutorialCanvasUI.Required.DarkMask1.SceneObject);

    /// <summary>
    /// A type passes if Create gives an action that reports that same type. A null result compares
    /// as different, so types without a class are listed too.
    /// </summary>
    [Fact]
    public void Every_action_type_but_two_has_its_class() => Assert.Equal(
        [None, TapToPosition], Enum.GetValues<TutorialActionType>().Where(type => TutorialActions.Create(type)?.Type != type));

    [Fact]
    public void A_forced_tap_blocks_all_else_even_what_was_lifted_before_and_leaves_no_trace()
    {
        // The first sub-action lifts the right button above the shade, so the forced tap after it
        // has something to take back. The path that finds nothing does no harm.
        var task = Run(Sub(AddMaskObjects, "<true>,Page,Page/Right|Page/Missing"), Sub(TapToButton, "Page/Left", force: true));
        Assert.False(Host.CanTap("Page/Right"));

        Host.Tap("Page/Left");
        Host.Step(3);

        Assert.True(task.IsComplete && Host.CanTap("Page/Right"));
        // Lifting a control works through a canvas with its own sorting, so one left over would
        // keep the control above later shades.
        Assert.DoesNotContain(Page.GetAllInChildren<Canvas>(), canvas => canvas.OverrideSorting);
    }

    [Fact]
    public void A_shade_and_a_cover_stay_when_their_objects_go_until_a_hiding_run_takes_them_down()
    {
        // The nine-second wait keeps the task open, so that the masks are not seen after its end.
        Run(Sub(AddMaskObjects, "true,Page,Page/Right"), Sub(BlockObject, "true,Page,Page/Left"), Sub(TutorialActionType.Wait, "9"));
        Page.SceneObject.DestroyNow();
        Host.Step(3);
        Assert.True(Masks.Shade.ActiveInHierarchy && Masks.Cover.ActiveInHierarchy);

        // A hiding run needs no canvas or path, which matters here because the page is already
        // gone.
        Run(Sub(AddMaskObjects, "false"), Sub(BlockObject, "false"), Sub(TutorialActionType.Wait, "9"));
        Assert.False(Masks.Shade.ActiveInHierarchy || Masks.Cover.ActiveInHierarchy);
    }

    [Fact]
    public void The_halo_and_the_cover_stay_where_they_were_put_up_when_their_objects_move()
    {
        Run(Sub(BlockObject, "true,Page,Page/Right"), Sub(TapToButton, "Page/Left", force: true));
        Host.Step(3);
        var canvas = TutorialCanvasUI.Required;
        // The centres are read after the masks have been put up; read earlier, they could differ
        // for reasons other than the move.
        var (halo, cover) = (canvas.LightMask.WorldRect.Center, canvas.DarkMask1.WorldRect.Center);

        foreach (var moved in new[] { "Page/Left", "Page/Right" })
        {
            var target = TutorialObjectCollection.Find(moved);
            Assert.NotNull(target);
            target.Transform.Position += new Vector3(0, 300, 0);
        }

        // These frames give the masks the chance to follow, so equal centres mean that they do not
        // track their objects.
        Host.Step(3);
        Assert.Equal(halo, canvas.LightMask.WorldRect.Center);
        Assert.Equal(cover, canvas.DarkMask1.WorldRect.Center);
    }

    [Fact]
    public void A_forced_toggle_leaves_what_a_mask_lifted_above_the_shade_beside_it()
    {
        Page.Containing(Kit.Tab("Tab", "Tab").At(Anchor.Top));
        // The mask comes first and lifts the right button, then the forced toggle lifts the tab.
        // Unlike a forced button tap, the toggle keeps the earlier lift, so both can be tapped and
        // the left button cannot.
        var task = Run(Sub(AddMaskObjects, "true,Page,Page/Right"), Sub(TapToToggle, "Page/Tab", force: true));
        Assert.True(Host.CanTap("Page/Tab") && Host.CanTap("Page/Right"));
        Assert.False(Host.CanTap("Page/Left"));

        Host.Tap("Page/Tab");
        Host.Step(3);

        Assert.True(task.IsComplete && Host.CanTap("Page/Left"));
    }

    /// <summary>Only the tap ends the wait: not a control that goes, nor one that cannot be used, forced or not.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_control_that_goes_or_cannot_be_used_is_waited_for(bool isDestroyed, bool isForced)
    {
        var task = Run(Sub(TapToButton, "Page/Left", isForced));
        var button = Host.WaitFor("Page/Left").Require<Button>();
        // The button is made unusable in all four cases, and in two of them its object is
        // destroyed as well.
        button.Interactable = false;
        (isDestroyed ? button.SceneObject : null)?.Destroy();

        Host.Advance(6);

        Assert.False(task.IsComplete);
    }

    [Fact]
    public void A_tap_on_an_object_without_a_button_is_waited_for_and_a_path_that_finds_nothing_is_passed_over()
    {
        Page.Containing(Kit.Label("Note", TextRole.Body, "Note").At(Anchor.Top));
        // The path finds an object, so the lesson waits for a tap that a label without a button
        // cannot give. The missing path below finds nothing to wait for, and its task completes
        // within three frames.
        var waiting = Run(Sub(TapToButton, "Page/Note"));
        Host.Advance(6);
        Assert.False(waiting.IsComplete);

        var passed = Run(Sub(TapToButton, "Page/Missing"));
        Host.Step(3);
        Assert.True(passed.IsComplete);
    }

    [Theory]
    [InlineData(HighlightUIObject, "Page/Left,soon", "")]
    [InlineData(AddMaskObjects, "", "")]
    public void A_sub_action_that_fails_is_logged_and_takes_its_blocker_with_it(TutorialActionType type, string value, string signal)
    {
        var sub = Sub(type, value);
        (sub.TrainerMessage, sub.RequireNextStep, sub.RequireValue) = ("Hello", signal.Length > 0 ? "UpdateData" : "", signal);

        var task = Run(sub);

        Host.ExpectError("is skipped");
        // The limit of 0.2 seconds shows that the failed sub-action is skipped at once and not
        // after a timeout. The right button can be tapped again once the blocker has gone.
        Host.StepUntil(() => task.IsComplete && Host.CanTap("Page/Right"), seconds: 0.2f);
    }

    /// <summary>Before its dialog is up, a sub-action that fails blocks nothing: it stops where it is, without a word, and waits.</summary>
    [Fact]
    public void A_sub_action_that_fails_before_its_dialog_stops_without_a_word_and_waits()
    {
        // The script named before the colon throws in Start. That happens ahead of the dialog and
        // the tap action, so the tap further down has no listener and the task stays open.
        var sub = Sub(TapToButton, "Page/Left");
        (sub.TrainerMessage, sub.CustomScript) = ("Hello", "Broken:now");

        var task = Run(sub);
        Host.Tap("Page/Left");
        Host.Advance(1);

        Assert.False(task.IsComplete || Host.Shows("TutorialDialog/Dialog"));
        Assert.True(Host.CanTap("Page/Right"));
    }

    [Theory]
    [InlineData(SetupBoardGems, "1|2")]
    [InlineData(SwapGems, "0:0|0:1")]
    [InlineData(AddAPPoint, "2")]
    public void A_match_lesson_away_from_a_match_waits_for_good(TutorialActionType type, string value)
    {
        // The stage has no match running, so these lessons never find what they need. They neither
        // fail nor get skipped.
        var task = Run(Sub(type, value));
        Host.Advance(3);

        Assert.False(task.IsComplete);
    }

    [Fact]
    public void A_signal_to_wait_for_that_names_no_signal_type_stops_the_set_up_before_the_dialog_and_the_action()
    {
        // The value names a type that is not a signal. The set-up stops there, so the tap that
        // would normally complete this lesson is not heard.
        var sub = Sub(TapToButton, "Page/Left");
        (sub.TrainerMessage, sub.RequireNextStep, sub.RequireValue) = ("Hello", "UpdateData", "QuorVale.Tutorial.TutorialTaskController");

        var task = Run(sub);
        Host.Advance(1);

        Assert.False(task.IsComplete || Host.Shows("TutorialDialog/Dialog"));
        Host.Tap("Page/Left");
        Host.Step(3);
        Assert.False(task.IsComplete);
    }

    [Fact]
    public void A_failure_while_going_on_to_the_next_sub_action_is_dropped_without_a_message()
    {
        // The ids lead from task 1 through step 1 to action 9, whose single wait of zero seconds
        // leaves just the throwing callback to come.
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { new TutorialTaskProto { Id = 1, SequenceStepIds = "1" } } },
            new TutorialStepBlueprint { Steps = { new TutorialStepProto { Id = 1, TutorialEnvId = 1, TutorialActionId = 9 } } },
            new TutorialEnvironmentBlueprint { Envs = { new TutorialEnvironmentProto { Id = 1, Location = Here } } },
            new TutorialActionBlueprint { Actions = { new TutorialActionProto { Id = 9, Subs = { [0] = Sub(TutorialActionType.Wait, "0") } } } });
        var step = new TutorialTask(tables.Tasks[1], tables).SequenceSteps[0];

        // The exception from the callback must not reach the caller, so Record.Exception has to
        // return null.
        var failure = Record.Exception(() => new TutorialActionController().RunTutorialAction(
            step, () => throw new InvalidOperationException("The step cannot complete.")));

        Assert.Null(failure);
    }

    [Theory]
    [InlineData("1:2|0:2,U,yes", false)]
    [InlineData("1:2|0:2,U", true)]
    public void A_swipe_hand_is_put_up_only_by_true_and_its_value_needs_all_three_fields(string value, bool isError)
    {
        var task = Run(Sub(HandSwap, value));

        // With "yes" the value has its three fields and is merely not true, so the sub-action
        // completes without an error. With two fields it is logged as skipped, and the task
        // completes that way instead.
        if (isError)
        {
            Host.ExpectError("is skipped");
        }

        Host.StepUntil(() => task.IsComplete, seconds: 0.2f);
    }

    /// <summary>The delay of the abandoned run goes off a second into the new run, and completes that.</summary>
    [Fact]
    public void A_restarted_step_is_completed_by_the_delay_of_its_abandoned_run()
    {
        var task = Run(Sub(DelayTimer, "<2>"));
        Host.Advance(1);
        // Running the location again starts the step anew while the first delay of two seconds is
        // still under way.
        Tasks.TryRunTutorialAtLocation(Here);

        Host.Advance(0.7f);
        Assert.False(task.IsComplete);
        // The clock reaches 2.2 in all but only 1.2 in the new run, so its own delay cannot be
        // what completes the task.
        Host.Advance(0.5f);
        Assert.True(task.IsComplete);
    }

    [Fact]
    public void A_step_with_an_action_id_below_one_completes_at_once_though_the_action_table_has_that_id()
    {
        // The action row with id 0 holds a wait for an event that never comes. If the step used
        // that row, the task would hang and "Never" would be registered.
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { new TutorialTaskProto { Id = 1, SequenceStepIds = "1" } } },
            new TutorialStepBlueprint { Steps = { new TutorialStepProto { Id = 1, TutorialEnvId = 1, TutorialActionId = 0 } } },
            new TutorialEnvironmentBlueprint { Envs = { new TutorialEnvironmentProto { Id = 1, Location = Here } } },
            new TutorialActionBlueprint { Actions = { new TutorialActionProto { Id = 0, Subs = { [0] = Sub(WaitForEvent, "Never") } } } });
        var task = new TutorialTask(tables.Tasks[1], tables);
        Tasks.StartTutorialTask(task);

        Tasks.TryRunTutorialAtLocation(Here);
        Host.Step(6);

        Assert.True(task.IsComplete);
        Assert.False(TutorialWaitForEventSignal.Instance.HasRegisterEvent("Never"));
    }

    /// <summary>Only the delay timer reads past blanks and angle brackets; for the others such a value is no number. -1: never.</summary>
    [Theory]
    [InlineData(TutorialActionType.Wait, "<2>", -1)]
    [InlineData(TutorialActionType.Wait, "1,5", -1)]
    [InlineData(TutorialActionType.Wait, " 1.5", 1.5f)]
    [InlineData(TapOrAutoSkip, "<3>", -1)]
    [InlineData(TapOrAutoSkip, "3", 3)]
    [InlineData(DelayTimer, "< 2 >", 2)]
    [InlineData(DelayTimer, "1,5", 0)]
    public void A_wait_reads_its_seconds_from_the_whole_value(TutorialActionType type, string value, float seconds)
    {
        var task = Run(Sub(type, value));
        // Zero stands for a wait that is over at once, so there is no moment before its end to
        // check.
        if (seconds != 0)
        {
            // For 1.5 seconds the task must be open at 1.2 and complete at 1.7. For -1 it must
            // still be open after 6 and 6.5 seconds.
            Host.Advance(seconds > 0 ? seconds - 0.3f : 6);
            Assert.False(task.IsComplete);
        }

        Host.Advance(0.5f);
        Assert.Equal(seconds >= 0, task.IsComplete);
    }

    [Fact]
    public void A_name_typed_as_a_mark_of_the_trainers_lines_is_said_as_it_was_typed()
    {
        var player = Page.SceneObject.Add(new Services.PlayerDataMaster());
        // The name itself looks like a mark. It must come out unchanged, so text that was put in
        // for #User# is not searched for marks again.
        player.PlayerData.UserName.Value = "#BaseballerFormation#";
        var sub = Sub(TapOrAutoSkip);
        sub.TrainerMessage = "Go, #User#!";

        Run(sub);

        Assert.Equal("Go, #BaseballerFormation#!", ServiceLocator.Get<TutorialDialogView>().Message.Text);
    }

    [Fact]
    public void A_line_shows_the_trainer_picture_that_its_avatar_names_and_none_for_an_avatar_the_art_lacks()
    {
        var sub = Sub(TapOrAutoSkip);
        (sub.TrainerMessage, sub.TrainerAvatar) = ("Hello", "coach_cheering");
        Run(sub);
        Assert.Same(CommonSpriteData.GetTrainerAvatar("coach_cheering"), ServiceLocator.Get<TutorialDialogView>().TrainerPicture.Sprite);

        // The same sub-action runs again with an unknown avatar, and the null sprite shows that
        // the earlier picture does not stay on.
        sub.TrainerAvatar = "nobody";
        Run(sub);
        Assert.Null(ServiceLocator.Get<TutorialDialogView>().TrainerPicture.Sprite);
    }

    [Fact]
    public void A_skip_request_passes_over_the_waits_before_its_event()
    {
        var task = Run(Sub(WaitForEvent, "A"), Sub(WaitForEvent, "C"), Sub(WaitForEvent, "B"));

        // The skip passes the waits for A and C and stops at the wait for B without ending it, so
        // B is the one event still registered.
        TutorialSkipUntilEventSignal.Instance.Dispatch("B");
        Assert.Equal(["B"], ((string[])["A", "B", "C"]).Where(TutorialWaitForEventSignal.Instance.HasRegisterEvent));

        // The event itself is still needed to complete the task after the skip.
        TutorialWaitForEventSignal.Announce("B");
        Assert.True(task.IsComplete);
    }

    [Theory]
    [InlineData("2", "2")]
    [InlineData("0", "")]
    [InlineData("-1", "1")]
    [InlineData("next", "1")]
    public void A_wait_for_a_turn_ends_at_that_turn_or_the_next_when_its_value_is_no_turn_number(string value, string endsAt)
    {
        var task = Run(Sub(WaitForTurn, value));
        var ended = "";
        // The loop stops at the first turn that completes the task and notes its number. An empty
        // result means that turns 1 to 3 all went by, as with "0", while "-1" and "next" end at
        // turn 1.
        for (var turn = 1; turn <= 3 && ended.Length == 0; turn++)
        {
            TutorialWaitForTurnSignal.Instance.Dispatch(turn);
            ended = task.IsComplete ? $"{turn}" : "";
        }

        Assert.Equal(endsAt, ended);
    }

    [Theory]
    [InlineData("ShowScreen", "Shop")]
    [InlineData("UpdateData", "QuorVale.Tutorial.TutorialWaitForTurnSignal")]
    [InlineData("UpdateData", "QuorVale.Tutorial.Tests.LevelReachedSignal")]
    public void A_requirement_ends_a_sub_action_in_place_of_its_action(string requirement, string value)
    {
        // The action named here is not what completes the task: the requirement decides, and a
        // change to another screen is not enough.
        var task = Run(new TutorialSubActionProto { Action = $"{UpdateBoardGems}", RequireNextStep = requirement, RequireValue = value });
        UIModalHostManager.ScreenIDChange.Dispatch("Elsewhere");
        Assert.False(task.IsComplete);

        // All three signals are raised in each case, so one body serves the three rows, and the
        // row's requirement settles which of them counts.
        UIModalHostManager.ScreenIDChange.Dispatch("Shop");
        TutorialWaitForTurnSignal.Instance.Dispatch(1);
        ServiceLocator.Get<LevelReachedSignal>().Raise(2);

        Assert.True(task.IsComplete);
    }

    [Theory]
    [InlineData("Page", 2, false)]
    [InlineData("Page,0,1", 1, false)]
    [InlineData("Page,0,1,false", 1, true)]
    public void A_timeline_is_awaited_to_its_end_or_its_pause(string value, float seconds, bool playsOn)
    {
        // The timeline lasts two seconds. "Page" waits for its end, and "Page,0,1" completes after
        // one second with the director stopped. A fourth field of false completes at the same time
        // but lets it play on.
        var director = Page.SceneObject.Add(new TimelineDirector { Timeline = new() { Duration = 2 } });
        var task = Run(Sub(PlayTimeline, value));

        Host.Advance(seconds - 0.3f);
        Assert.False(task.IsComplete);
        Host.Advance(0.5f);
        Assert.Equal((true, playsOn), (task.IsComplete, director.IsPlaying));
    }

    [Theory]
    [InlineData("Page/Left")]
    [InlineData("Page/Missing,0,1")]
    public void A_timeline_lesson_without_a_timeline_waits_for_good(string value)
    {
        // The left button exists but has no director, and the other path finds no object. Both
        // cases wait, and neither is skipped as a failure.
        var task = Run(Sub(PlayTimeline, value));
        Host.Advance(3);

        Assert.False(task.IsComplete);
    }

    [Theory]
    [InlineData(SpHighlightObject, "Page/Left", "Page/Left,0,true")]
    [InlineData(BlockHighlightObjects, "true,true,true,Page,Page/Left", "false,true,true")]
    [InlineData(BlockObject, "true,Page,Page/Left", "false")]
    public void What_a_showing_run_does_to_a_control_lasts_until_the_hiding_run(TutorialActionType type, string show, string hide)
    {
        // The wait in the middle holds the task between the two runs, so the effect of the showing
        // run can be seen before it is undone.
        Run(Sub(type, show), Sub(WaitForEvent, "Hide"), Sub(type, hide));
        Assert.False(IsUntouched());

        TutorialWaitForEventSignal.Announce("Hide");
        Host.Step(4);
        Assert.True(IsUntouched());

        // Untouched means that the button can be tapped and has no canvas with its own sorting.
        // Having no canvas at all counts as untouched too.
        bool IsUntouched() => Host.CanTap("Page/Left") && Host.WaitFor("Page/Left").Get<Canvas>() is not { OverrideSorting: true };
    }

    [Theory]
    [InlineData(AddMaskObjects, "true,Gone,Page/Left", "true,Page,Page/Right")]
    [InlineData(BlockHighlightObjects, "true,true,false,Gone,Page/Left", "true,true,false,Page,Page/Right")]
    public void A_showing_run_lifts_what_the_runs_before_it_named_though_their_canvas_was_missing(
        TutorialActionType type, string first, string second)
    {
        // The first run names a canvas that does not exist, yet its path is remembered. When the
        // second run succeeds with Page, it lifts the left button along with the right one.
        Run(Sub(type, first), Sub(type, second), Sub(WaitForEvent, "Hide"), Sub(type, "false"));
        Assert.True(Host.CanTap("Page/Left") && Host.CanTap("Page/Right"));
        Assert.True(TutorialCanvasUI.Required.DarkMask.SceneObject.ActiveSelf);

        TutorialWaitForEventSignal.Announce("Hide");
        Host.Step(4);

        // The hiding run has to undo the lifts of both showing runs, not just those of the latest.
        Assert.DoesNotContain(Page.GetAllInChildren<Canvas>(), canvas => canvas.OverrideSorting);
    }

    [Theory]
    [InlineData("false,false", true)]
    [InlineData("false,true", false)]
    public void An_unseen_shade_is_seen_again_only_after_a_hiding_run_that_has_it_unseen_too(string hide, bool isSeenAgain)
    {
        var shade = TutorialCanvasUI.Required.DarkMask;
        Run(Sub(BlockHighlightObjects, "true,false,false,Page,Page/Left"), Sub(WaitForEvent, "Hide"), Sub(BlockHighlightObjects, hide));
        Assert.True(shade.SceneObject.ActiveSelf);
        // An unseen shade is still active but its image is disabled, so the two flags have to be
        // checked apart.
        Assert.False(shade.Enabled);

        TutorialWaitForEventSignal.Announce("Hide");
        Host.Step(4);

        Assert.False(shade.SceneObject.ActiveSelf);
        // Both hiding runs take the shade down. After "false,false" its image is enabled again for
        // the next use; after "false,true" it stays disabled.
        Assert.Equal(isSeenAgain, shade.Enabled);
    }

    [Theory]
    [InlineData(SelectInReverse)]
    [InlineData(TapToButtonSwap)]
    public void Without_a_reserve_pitcher_the_lesson_waits_for_his_card_and_blocks_nothing(TutorialActionType type)
    {
        // The sub-action is forced, yet it must not block the page before there is a card to tap,
        // or the player would be stuck.
        var task = Run(Sub(type, force: true));
        Host.Advance(6);

        Assert.False(task.IsComplete);
        Assert.True(Host.CanTap("Page/Left") && Host.CanTap("Page/Right"));
    }

    [Fact]
    public void An_environment_hides_blocks_and_dims_until_its_step_is_done()
    {
        // One object is named by its full path and the other by its bare name, and both must be
        // found.
        var hidden = new TutorialEnvironmentObjProto { ObjectPath = "Page/Left", StartState = "Hide" };
        var blocked =
            new TutorialEnvironmentObjProto { ObjectPath = "Right", StartState = "Block", StartValue = "Greyscale", ForceEffect = true };
        Run(new TutorialEnvironmentProto { ResetAfterDone = true, Objects = { [1] = hidden, [2] = blocked } }, Sub(
            TutorialActionType.Wait, "1"));
        var right = Host.WaitFor("Page/Right");

        Assert.False(Host.Shows("Page/Left") || Host.CanTap(right));
        Assert.All(right.GetAllInChildren<Image>(), image => Assert.True(image.Greyscale));
        // The shade is hit at the centre of the screen but not over the right button, which lies
        // above it. That the button still cannot be tapped is due to its blocked state.
        Assert.IsType<SpotlightShade>(UiTree.HitTest(Screen.Bounds.Center));
        Assert.IsNotType<SpotlightShade>(UiTree.HitTest(Finger.CenterOf(right)));

        // The step's wait of one second is over by now. ResetAfterDone then brings back the hidden
        // button, the blocked input and the colours.
        Host.Advance(1.2f);
        Assert.True(Host.CanTap("Page/Left") && Host.CanTap(right));
        Assert.DoesNotContain(right.GetAllInChildren<Image>(), image => image.Greyscale);
    }

    [Fact]
    public void A_sign_is_placed_once_on_the_screen_points_at_its_object_and_goes_with_a_tap()
    {
        var marked = new TutorialEnvironmentObjProto
        {
            ObjectPath = "Page/Right",
            StartState = "Highlight",
            StartValue = "RingGlowM",
            ActiveState = "Normal",
            SignBoard =
                "Top:Tap here:0",
        };
        // The long wait keeps the step open while the sign is measured.
        Run(new TutorialEnvironmentProto { Objects = { [1] = marked } }, Sub(TutorialActionType.Wait, "9"));

        // The board is kept 20 units inside the right edge of the screen, so it is not centred on
        // its object, while the arrow still points at the object's centre.
        Assert.Equal(Screen.Width - 20, Host.WaitFor("SignBoard").UiRect.WorldRect.Right, tolerance: 0.1);
        Assert.Equal(Finger.CenterOf(Host.WaitFor("Page/Right")).X, Finger.CenterOf(Host.WaitFor("ArrowBottom")).X, tolerance: 0.1);

        // Placed once: an object that moves afterwards carries the board along as it stands, clamped or not.
        var (board, target) = (Host.WaitFor("SignBoard").UiRect, Host.WaitFor("Page/Right").UiRect);
        var offset = board.WorldRect.Center - target.WorldRect.Center;
        // This moves the object to where a board centred on it would end 10 units from the edge.
        // Placing the board anew would have to pull it in to 20 and change the offset, so an equal
        // offset shows that it was just carried along.
        target.AnchoredPosition -= new Vector2(target.WorldRect.Center.X - (Screen.Width - board.Size.X / 2 - 10), 0);
        Host.Step(2);
        Assert.Equal(offset.X, board.WorldRect.Center.X - target.WorldRect.Center.X, tolerance: 0.1);

        Host.Tap("Page/Right");
        Assert.False(Host.Shows("SignBoard") || Host.Shows("RingGlowM"));
    }

    [Fact]
    public void A_set_up_holds_the_input_from_the_end_of_its_first_frame_until_it_is_done()
    {
        Tables(new TutorialEnvironmentBlueprint { Envs = { new TutorialEnvironmentProto { Id = 7, Location = Here } } });
        var isDone = false;

        // The step counts as being set up as soon as the call returns, but the input is locked
        // only during the first frame. Code that must not run during a set-up should therefore
        // look at IsSettingUpStep and not at the lock alone.
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(7, () => isDone = true);
        Assert.True(TutorialManager.IsSettingUpStep && !InputLocker.IsInputLocked);
        Host.Step();
        Assert.True(InputLocker.IsInputLocked && !isDone);
        Host.Step(4);

        Assert.True(isDone && !TutorialManager.IsSettingUpStep && !InputLocker.IsInputLocked);
    }

    [Fact]
    public void A_set_up_that_fails_ends_without_a_word_and_its_step_not_done()
    {
        // The environment row exists, but its script throws in CustomEnvironment. The set-up flag
        // is cleared even so, and the callback is not called.
        Tables(new TutorialEnvironmentBlueprint { Envs = { new TutorialEnvironmentProto { Id = 7, Location = Here, CustomScript = "Broken" } } });
        var isDone = false;

        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(7, () => isDone = true);
        Host.Step(4);

        Assert.False(isDone || TutorialManager.IsSettingUpStep);
    }

    [Fact]
    public void An_environment_that_cannot_be_set_up_ends_its_set_up_with_the_input_released_and_its_step_not_done()
    {
        // The tables are left without environment 7, so the lookup itself fails. Unlike a failing
        // script, this is logged, and both the lock and the set-up flag are released without
        // calling the callback.
        Tables();
        var isDone = false;

        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(7, () => isDone = true);
        Host.Step(4);

        Host.ExpectError("No tutorial environment 7");
        Assert.False(isDone || InputLocker.IsInputLocked || TutorialManager.IsSettingUpStep);
    }
}
