/*
 * Runs small tutorials over a page with a Left and a Right button and checks what they do to
 * controls, to the trainer's dialog and to the tasks themselves. Some tests hand sub-actions to
 * Run and then look objects up by path through Host; others fetch TutorialEnvController and set or
 * undo an effect on a control directly. A long Wait sub-action holds a step open, so that its
 * marks are still up when they are examined. The requirement tests go through Waiting, then push
 * values into the listeners that ServiceLocator holds, and these decide whether the task
 * completes.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.TutorialSystem;
using QuorVale.UI;
using static QuorVale.Services.Blueprints.TutorialActionType;

namespace QuorVale.Tutorial.Tests;

/// <summary>What the tutorial puts on a control, and the actions that no shipped lesson uses.</summary>
public sealed class TutorialMarkTests : TutorialStage
{
    /// <summary>
    /// The effect object sits under the control it marks and has a Markers child with one child per
    /// mark, so a mark's path is this, then Markers, then the effect's name.
    /// </summary>
    private const string Marked = "Page/Left/TutorialEffect";

    /// <summary>Names are followed from each to its child: none is skipped, and an instance's name is written with its suffix.</summary>
    [Theory]
    [InlineData("Page/Panel/Deep/Go", "Page/Panel/Deep/Go")]
    [InlineData("Deep/Go", "Page/Panel/Deep/Go")]
    [InlineData("Page/Go", null)]
    [InlineData("Page/Panel/Hidden/Note", "Page/Panel/Hidden/Note")]
    [InlineData("Panel/Hidden/Note", null)]
    [InlineData("Popup/Close", null)]
    [InlineData("Popup(Clone)/Close", "Page/Popup(Clone)/Close")]
    public void A_path_is_looked_up_exactly_as_written(string path, string? found)
    {
        // Go lies under Panel/Deep, so Page/Go finds nothing, while Deep/Go is found although it
        // starts below the root. Note lies under an inactive box: the path from Page reaches it,
        // the one that starts at Panel does not.
        Page.Containing(
            Kit.Box("Panel", Kit.Box("Deep", Kit.Button("Go", "Go", Tone.Blue)), Kit.Box("Hidden", Kit.Box("Note")).Inactive()),
            Kit.Box("Popup", Kit.Button("Close", "Close", Tone.Blue)).Named("Popup(Clone)"));

        Assert.Equal(found, TutorialObjectCollection.Find(path)?.Path);
    }

    /// <summary>
    /// The lookup may hand back the same object again, but only while that object exists.
    /// </summary>
    [Fact]
    public void A_cached_object_is_kept_while_it_lasts_and_looked_up_again_once_destroyed()
    {
        var first = TutorialObjectCollection.Find("Page/Left")!;
        // Being switched off does not count as being gone, so the next lookup must give the same
        // instance.
        first.SetActive(false);
        Assert.Same(first, TutorialObjectCollection.Find("Page/Left"));

        first.DestroyNow();
        // A new object takes the same name and place, so the path is valid again and a stale cache
        // entry would show up as the old instance.
        Page.Containing(Kit.Button("Left", "Left", Tone.Blue));
        Assert.NotSame(first, TutorialObjectCollection.Find("Page/Left"));
        Assert.NotNull(TutorialObjectCollection.Find("Page/Left"));
    }

    /// <summary>Every effect but those that only the swipe hand or a block reads.</summary>
    public static TheoryData<TutorialEffect> Marks => [.. Enum.GetValues<TutorialEffect>().Except(
        [TutorialEffect.None, TutorialEffect.Greyscale, TutorialEffect.HandSwapVertial, TutorialEffect.HandSwapHorizontal,
            TutorialEffect.HandTap])];

    /// <summary>
    /// Runs once for each effect in Marks, and compares the mark's name with the effect's, so a new
    /// effect needs a mark of exactly its own name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Marks))]
    public void Each_highlight_shows_its_own_mark_and_a_glow_goes_behind_the_control(TutorialEffect effect)
    {
        Run(Highlight(effect), Sub(TutorialActionType.Wait, "9"));

        // All children are listed, inactive ones too, and the filter then leaves the active ones:
        // exactly one may remain.
        List<Transform> marks = [.. Host.WaitFor($"{Marked}/Markers").Transform.Children];
        Assert.Equal([$"{effect}"], marks.Where(mark => mark.SceneObject.ActiveSelf).Select(mark => mark.Name));
        // Siblings are drawn in order, so index 0 puts a glow behind the control's other children.
        // Any other effect must not be at 0, which needs the button to have a child of its own
        // beside the effect.
        var isGlow = effect is TutorialEffect.AroundGlow or TutorialEffect.OvalGlow;
        Assert.Equal(isGlow, Host.WaitFor(Marked).Transform.SiblingIndex == 0);
    }

    /// <summary>A board shape's outline glows while the glow timeline plays; the one corner shape that has no glow shows its outline alone.</summary>
    [Theory]
    [InlineData(TutorialEffect.LShape_3, false)]
    [InlineData(TutorialEffect.LShape_4, true)]
    [InlineData(TutorialEffect.LineShape_1, true)]
    [InlineData(TutorialEffect.RingGlowM, false)]
    public void A_board_shape_glows_around_its_outline_but_one_corner_shape(TutorialEffect effect, bool glows)
    {
        Run(Highlight(effect), Sub(TutorialActionType.Wait, "9"));
        // The glow fades in with its timeline, so time must pass before an alpha above 0.5 can be
        // expected.
        Host.Advance(0.6f);

        // Inactive images are searched as well, so a shape without a glow is judged by the checks
        // below and not by an empty lookup. The query is lazy and runs only when the last
        // assertion reads it.
        var halos = Host.WaitFor($"{Marked}/Markers").GetAllInChildren<Image>(includeInactive: true).Where(image => image.Name == "Glow");
        Assert.Equal(glows, Host.WaitFor(Marked).Require<TutorialObjectEffect>().GlowVFX.SceneObject.ActiveSelf);
        Assert.Equal(glows, halos.Any(halo => halo.SceneObject.ActiveInHierarchy && halo.Require<CanvasGroup>().Alpha > 0.5f));
    }

    [Fact]
    public void A_glow_around_a_control_is_sized_by_its_longer_side()
    {
        Run(Highlight(TutorialEffect.AroundGlow), Sub(TutorialActionType.Wait, "9"));

        var control = Host.WaitFor("Page/Left").UiRect.Size;
        // The longer side plus 50 gives the width: a control of 200 by 80 would get a glow 250
        // wide.
        Assert.Equal(MathF.Max(control.X, control.Y) + 50, Host.WaitFor($"{Marked}/Markers/AroundGlow").UiRect.Size.X);
    }

    [Fact]
    public void A_swipe_hand_plays_its_own_direction_and_never_silences_the_tap()
    {
        var control = Host.WaitFor("Page/Left");
        // The effect is made straight from the template, without the controller, so that only
        // SetHandSwapVfx decides which tracks are heard.
        var effect = ServiceLocator.Get<TutorialEnvController>().EffectObjectTemplate.Instantiate(control.Transform);
        string[] tracks = ["Tap", "Left", "Right", "Up", "Down"];
        // A track counts as playing only if it exists and is not muted; a missing one gives null,
        // which is not equal to false. The tracks are read anew at each call.
        string[] Playing() => [.. tracks.Where(track => effect.HandVFX.GetOutputTrack(track)?.Muted == false)];

        effect.SetHandSwapVfx(control, new TutorialObjectData(), "T");
        Assert.Equal(["Tap"], Playing());

        effect.SetHandSwapVfx(control, new TutorialObjectData(), "L");
        Assert.Equal(["Tap", "Left"], Playing());

        // Directions are single letters, so the whole word matches none. The Left track from the
        // call before must also be muted again, which leaves the tap alone.
        effect.SetHandSwapVfx(control, new TutorialObjectData(), "Left");
        Assert.Equal(["Tap"], Playing());
    }

    /// <summary>Blocked after its highlight, a control loses its glow but keeps its arrow, which goes only with the effect.</summary>
    [Fact]
    public void A_highlighted_control_that_is_then_blocked_keeps_its_arrow_and_loses_its_glow()
    {
        var control = Host.WaitFor("Page/Left");
        var environment = ServiceLocator.Get<TutorialEnvController>();
        foreach (var effect in new[] { TutorialEffect.UpArrow, TutorialEffect.RingGlowM })
        {
            // Undoing without destroying keeps the effect object, so the second pass adds the ring
            // to the one that already carries the arrow. On the first pass there is no effect yet,
            // and the call must bear that.
            TutorialEnvController.UnSetEffectObject(control, isDestroyEffectObj: false);
            environment.SetHighlightObject(control, new TutorialObjectData { StartState = TutorialObjectState.Highlight, StartValue = effect });
        }

        environment.SetBlockObject(control, new TutorialObjectData { StartState = TutorialObjectState.Block });

        Assert.True(Host.Shows($"{Marked}/Markers/UpArrow"));
        // The ring must be gone and the control untappable; either one failing breaks the
        // assertion.
        Assert.False(Host.Shows($"{Marked}/Markers/RingGlowM") || Host.CanTap(control));
    }

    /// <summary>Blocked after a swipe hand, a control keeps the hand, at rest on its first frame, until the effect goes.</summary>
    [Fact]
    public void A_swipe_hand_that_is_undone_rests_on_its_first_frame_until_its_effect_goes()
    {
        var control = Host.WaitFor("Page/Left");
        var environment = ServiceLocator.Get<TutorialEnvController>();
        environment.SetHandSwap(control, new TutorialObjectData { StartState = TutorialObjectState.Highlight }, "U");
        // The hand is taken now, because after the effect is destroyed it could no longer be
        // reached through the control.
        var hand = TutorialEnvController.GetEffectObject(control)!.HandVFX;
        // Moves the timeline off its start; otherwise the time of 0 checked below would prove
        // nothing about a rewind.
        Host.Advance(0.5f);

        environment.SetBlockObject(control, new TutorialObjectData { StartState = TutorialObjectState.Block });
        Assert.True(hand.SceneObject.ActiveInHierarchy);
        Assert.False(hand.IsPlaying);
        Assert.Equal(0, hand.Time);

        // With the destroy flag set the effect object goes, and the hand goes with it.
        TutorialEnvController.UnSetEffectObject(control, isDestroyEffectObj: true);
        Assert.True(hand.IsDestroyed);
    }

    /// <summary>
    /// The effect object is reused, and the glow had moved it to the first place among its
    /// siblings. The later hand must move it to the last, or it would be drawn behind the control's
    /// own children.
    /// </summary>
    [Fact]
    public void A_hand_on_a_control_whose_effect_was_once_a_glow_is_drawn_in_front_of_it()
    {
        var control = Host.WaitFor("Page/Left");
        var environment = ServiceLocator.Get<TutorialEnvController>();
        environment.SetHighlightObject(control, new TutorialObjectData { StartState = TutorialObjectState.Highlight, StartValue = TutorialEffect.AroundGlow });
        environment.SetBlockObject(control, new TutorialObjectData { StartState = TutorialObjectState.Block });
        environment.SetHighlightObject(control, new TutorialObjectData { StartState = TutorialObjectState.Highlight, StartValue = TutorialEffect.HandEffect });

        // Last place is the child count less one: with two children, index 1.
        Assert.Equal(control.Transform.ChildCount - 1, Host.WaitFor(Marked).Transform.SiblingIndex);
    }

    /// <summary>
    /// Lifting a block does not restore what each button was before. A caller that wants one to
    /// stay off has to switch it off again afterwards.
    /// </summary>
    [Fact]
    public void Lifting_a_block_switches_on_every_button_under_it_one_that_was_off_before_it_too()
    {
        var (left, right) = (Host.WaitFor("Page/Left").Require<Button>(), Host.WaitFor("Page/Right").Require<Button>());
        right.Enabled = false;
        // The block is put on the page itself, so it reaches both buttons as descendants.
        ServiceLocator.Get<TutorialEnvController>().SetBlockObject(
            Page.SceneObject, new TutorialObjectData { StartState = TutorialObjectState.Block });
        Assert.False(left.Enabled);

        TutorialEnvController.UnSetEffectObject(Page.SceneObject, isDestroyEffectObj: true);

        Assert.Equal((true, true), (left.Enabled, right.Enabled));
    }

    /// <summary>
    /// The value holds a path and a time. With 2 the action lasts that long and takes its mark
    /// away; with -1 it ends at once and leaves the mark standing. The path may also be written in
    /// angle brackets.
    /// </summary>
    [Theory]
    [InlineData("Page/Left,2", 2, false)]
    [InlineData("<Page/Left>,-1", 0, true)]
    public void A_pointed_control_keeps_its_mark_for_the_time_given_or_beyond_the_action(string value, float seconds, bool stays)
    {
        var sub = Sub(HighlightUIObject, value);
        sub.GuidePointEffect = $"{TutorialEffect.RingGlowL}";

        var task = Run(sub);

        Assert.True(Host.Shows($"{Marked}/Markers/RingGlowL"));
        Assert.Equal(seconds <= 0, task.IsComplete);
        // Goes 0.1 past the time given, so 2 becomes 2.1 and the end is surely reached.
        Host.Advance(seconds + 0.1f);
        Assert.True(task.IsComplete);
        Assert.Equal(stays, Host.Shows(Marked));
    }

    [Fact]
    public void A_mark_meant_for_a_hidden_carrier_goes_nowhere()
    {
        Page.Containing(Kit.Box("Carrier").Inactive());
        // The last of the four parts names the object that is to carry the mark, here an inactive
        // one, while the first names the button.
        var sub = Sub(SpHighlightObject, "Page/Left,0,false,Page/Carrier");
        sub.GuidePointEffect = $"{TutorialEffect.RingGlowL}";

        Run(sub);
        Host.Step(3);

        // The whole page is searched, inactive objects too, so the mark has neither fallen back to
        // the button nor been put unseen on the carrier.
        Assert.Empty(Page.GetAllInChildren<TutorialObjectEffect>(includeInactive: true));
    }

    /// <summary>
    /// An empty value asks for no particular ability, and a space after the comma does no harm.
    /// With both parts given, moment and id must both match: Bunt at Complete fails on the moment,
    /// Steal at Active on the id.
    /// </summary>
    [Theory]
    [InlineData("", "Bunt", SkillTriggerType.Complete, true)]
    [InlineData("active,Bunt", "Bunt", SkillTriggerType.Complete, false)]
    [InlineData("Active,Bunt", "Steal", SkillTriggerType.Active, false)]
    [InlineData("Active, Bunt", "Bunt", SkillTriggerType.Active, true)]
    [InlineData("NONE", "", SkillTriggerType.None, true)]
    [InlineData("1,Bunt", "Bunt", SkillTriggerType.Active, true)]
    public void An_ability_is_awaited_by_the_moment_and_the_id_that_are_asked_for(
        string value, string ability, SkillTriggerType moment, bool completes)
    {
        var task = Run(Sub(SkillTrigger, value));
        // Only NONE is done before any ability is triggered; the others must still be waiting for
        // the signal.
        Assert.Equal(value == "NONE", task.IsComplete);

        OnSkillTriggerSuccessSignal.Instance.Dispatch(ability, moment);

        Assert.Equal(completes, task.IsComplete);
    }

    /// <summary>
    /// Asked for 2, the break starts step 2 although it belongs to another location. Asked for 0,
    /// it takes step 3, whose environment is Here. Step 2 ends the break list, so the task
    /// completes; after step 3 it is still to come, so the task stays open.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    public void A_break_step_is_started_by_its_id_or_else_by_the_current_location(int asked, int started)
    {
        TutorialStepProto[] steps = [new() { Id = 1, TutorialEnvId = 1 }, new() { Id = 2, TutorialEnvId = 2 }, new() { Id = 3, TutorialEnvId = 1 }];
        TutorialEnvironmentProto[] places = [new() { Id = 1, Location = Here }, new() { Id = 2, Location = "There" }];
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { new TutorialTaskProto { Id = 1, SequenceStepIds = "1,2", BreakSequenceStepIds = "3,2" } } },
            new TutorialStepBlueprint { Steps = { steps } },
            new TutorialEnvironmentBlueprint { Envs = { places } });
        var task = new TutorialTask(tables.Tasks[1], tables);
        Tasks.StartTutorialTask(task);
        Tasks.TryRunTutorialAtLocation(Here);
        // Lets the task get under way before it is broken off.
        Host.Step(6);

        Tasks.BreakTask(task.ID, asked);
        Host.Step(6);

        Assert.Equal([started], task.SequenceBreakSteps.Where(step => step.IsComplete).Select(step => step.ID));
        Assert.Equal(started == 2, task.IsComplete);
    }

    [Fact]
    public void A_signal_of_the_tutorial_hands_itself_over_and_tells_what_it_carried()
    {
        var signal = ServiceLocator.Get<LevelReachedSignal>();
        var heard = new List<LevelReachedSignal>();
        signal.AddListener(heard.Add);
        // Nothing has been raised yet, so there is nothing to match.
        Assert.False(signal.CheckCondition("Tour_1"));

        signal.Raise("Tour_1", 3);

        Assert.Equal([signal], heard);
        // Values are compared by position. Null matches whatever was carried there, and values
        // left out are not checked.
        Assert.True(signal.CheckCondition("Tour_1", 3) && signal.CheckCondition(null, 3) && signal.CheckCondition());
        // A different value fails, and so does asking for more values than were carried.
        Assert.False(signal.CheckCondition("Tour_1", 4) || signal.CheckCondition("Tour_1", 3, "more"));
    }

    /// <summary>The table's heights are measured to leave the screen in sight, so the dialog is never moved off what lies under it.</summary>
    [Fact]
    public void The_trainer_stands_at_the_height_that_his_line_gives_even_over_what_he_points_at()
    {
        var sub = Sub(TutorialActionType.TapToButton, "Page/Left", force: true);
        // The number after the bar is the height at which the dialog is to stand.
        sub.TrainerMessage = "Tap it!|20";
        Run(sub);
        // Makes sure that the trainer does cover the button, or the final height would not show
        // that overlap is ignored.
        Assert.True(Host.WaitFor("TutorialDialog/Dialog/Trainer").UiRect.WorldRect.Overlaps(Host.WaitFor("Page/Left").UiRect.WorldRect));

        // Gives the dialog time to come to rest before its position is read.
        Host.Advance(2);

        Assert.Equal(new Vector2(0, 20), Host.WaitFor("TutorialDialog/Dialog").UiRect.AnchoredPosition);
    }

    /// <summary>Only the trainer changes sides; the bubble stays as it is, whether taps are blocked or not.</summary>
    [Theory]
    [InlineData("Right", false, 1)]
    [InlineData("Right", true, 1)]
    [InlineData("Left", true, -1)]
    public void A_line_puts_the_trainer_on_its_side_and_leaves_the_bubble(string position, bool isTapIgnored, int side)
    {
        // The bubble's place is noted before the line is shown, as the value to compare with
        // afterwards.
        var bubble = ServiceLocator.Get<TutorialDialogView>().MessageBox;
        var bubbleX = bubble.AnchoredPosition.X;
        var sub = Sub(TutorialActionType.Wait, "9");
        (sub.TrainerMessage, sub.TrainerPosition, sub.TrainerIgnoreBlockTap) = ("Hello", position, isTapIgnored);
        Run(sub);

        // Only the sign is compared, so the trainer's distance from the middle may change without
        // breaking this.
        Assert.Equal(side, MathF.Sign(Host.WaitFor("TutorialDialog/Dialog/Trainer").UiRect.AnchoredPosition.X));
        Assert.Equal(bubbleX, bubble.AnchoredPosition.X);
    }

    /// <summary>The prompt promises that a tap moves on: it stands with a line that waits for a tap, and only while it waits.</summary>
    [Theory]
    [InlineData(TapOrAutoSkip, "", true)]
    [InlineData(TapOrAutoSkip, "30", true)]
    [InlineData(TutorialActionType.Wait, "9", false)]
    [InlineData(TapToButton, "Page/Left", false)]
    [InlineData(WaitForEvent, "Later", false)]
    public void The_tap_prompt_stands_only_where_a_tap_moves_on(TutorialActionType type, string value, bool isShown)
    {
        const string Prompt = "TutorialDialog/Dialog/Bubble/TapToContinue";
        // A line that waits for a tap goes first, so the prompt is already up. A later false then
        // shows that it was taken down, not merely that it never appeared.
        var tapLine = Sub(TapOrAutoSkip);
        var line = Sub(type, value);
        (tapLine.TrainerMessage, line.TrainerMessage) = ("First", "Hello");
        Run(tapLine, line);
        Assert.True(Host.Shows(Prompt));

        Host.Tap("TutorialPanel/btnSkip");
        Host.Step(6);

        // Confirms that the second line has replaced the first, so the prompt's state belongs to
        // it.
        Assert.Equal("Hello", ServiceLocator.Get<TutorialDialogView>().Message.Text);
        Assert.Equal(isShown, Host.Shows(Prompt));
    }

    [Fact]
    public void The_trainer_can_stand_in_the_middle_as_a_figure()
    {
        var dialog = ServiceLocator.Get<TutorialDialogView>();
        var sub = Sub(TutorialActionType.Wait, "9");
        sub.TrainerMessage = "Hello";
        Run(sub);

        // A named figure replaces the trainer at the side, and the bubble moves to the middle with
        // it; null below hides both.
        dialog.ShowTrainer("coach_cheering", new Dictionary<string, int>());
        Assert.True(Host.Shows("TutorialDialog/Dialog/TrainerFigure") && !Host.Shows("TutorialDialog/Dialog/Trainer"));
        Assert.Equal(0, dialog.MessageBox.AnchoredPosition.X);

        dialog.ShowTrainer(null, new Dictionary<string, int>());
        Assert.False(Host.Shows("TutorialDialog/Dialog/TrainerFigure") || Host.Shows("TutorialDialog/Dialog/Trainer"));
    }

    /// <summary>
    /// Requirements are joined by an ampersand, each a listener's name and a value. Waiting
    /// registers the task for the first alone, so the second can finish it only if meeting the
    /// first leads on to the next.
    /// </summary>
    [Fact]
    public void A_task_is_finished_by_its_listeners_once_they_meet_all_its_requirements()
    {
        var (task, rules) = Waiting(new TutorialTaskProto { FinishRequire = "PlayerLevel:3&FinishFTUE:true", LockFeature = "shop" });
        // Read while the task is unfinished, since it is the open task that locks the shop.
        Assert.Equal("!!CONDITION_UNLOCK_SHOP", rules.GetFeatureUnlockDetail(FeatureType.shop));

        ServiceLocator.Get<PlayerLevelRuleListener>().OnUpdateValue(3);
        Assert.False(task.IsComplete);
        // A listener drops the task as soon as its own requirement is met, even though the task is
        // still open.
        Assert.Empty(ServiceLocator.Get<PlayerLevelRuleListener>().ListTaskRequiredByRule);

        ServiceLocator.Get<FinishFTUERuleListener>().OnUpdateValue(true);
        Assert.True(task.IsComplete);
        Assert.Empty(Tasks.ActiveTutorialTasks);
    }

    /// <summary>Its listener has let the task go once it was met, so the requirement is not heard of again.</summary>
    [Fact]
    public void A_requirement_met_and_lost_again_before_the_others_keeps_the_task_from_completing()
    {
        var (task, _) = Waiting(new TutorialTaskProto { FinishRequire = "HasCurrencyAmount:100&PlayerLevel:3" });
        var gold = ServiceLocator.Get<HasCurrencyAmountRuleListener>();

        gold.OnUpdateValue(100);
        gold.OnUpdateValue(20);
        // This is the last requirement to be met, yet completion looks at all of them again, and
        // the currency now stands at 20 of 100.
        ServiceLocator.Get<PlayerLevelRuleListener>().OnUpdateValue(3);
        Assert.False(task.IsComplete);

        // Now both hold, but the currency listener no longer has the task, so nothing triggers
        // another check.
        gold.OnUpdateValue(150);
        Assert.False(task.IsComplete);
    }

    /// <summary>
    /// The requirement is still read from the row, but with no listener to answer for it the check
    /// returns false instead of throwing, and the task stays open.
    /// </summary>
    [Fact]
    public void A_listener_kind_that_cannot_be_made_counts_as_none_without_a_word()
    {
        var (task, rules) = Waiting(new TutorialTaskProto { FinishRequire = "RuneAmount:1" });

        Assert.False(rules.CheckTaskMeetAllRequirement(task.ID, task.StaticData.FinishTaskRequire!));
        Assert.False(task.IsComplete);
    }

    /// <summary>A task that waits on its step while the rules listen for the first of its finish requirements.</summary>
    private (TutorialTask Task, TutorialRuleManager Rules) Waiting(TutorialTaskProto row)
    {
        // The row must name at least one finish requirement, since the first is indexed below. The
        // long wait keeps the step from ending by itself.
        var task = Run(row, new TutorialEnvironmentProto(), Sub(TutorialActionType.Wait, "99"));
        var rules = new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>());
        rules.Init();
        rules.RegisterListenerRequireTask(task.ID, task.StaticData.FinishTaskRequire![0]);
        return (task, rules);
    }

    /// <summary>
    /// A table row holds state and effect as text, so the effect is written by its enum name,
    /// unlike in TutorialObjectData, which takes the enum values.
    /// </summary>
    private static TutorialEnvironmentProto Highlight(TutorialEffect effect) => new()
    {
        Objects = { [1] = new TutorialEnvironmentObjProto { ObjectPath = "Page/Left", StartState = "Highlight", StartValue = $"{effect}" } },
    };
}

/// <summary>A signal that a test raises.</summary>
public sealed class LevelReachedSignal : BaseTutorialSignal<LevelReachedSignal>;
