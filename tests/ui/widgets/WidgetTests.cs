/*
 * Drives buttons, switches, toggles, greyscale pieces and the touch panel as a player would: a
 * KitStage sends presses, moves and releases at screen positions and advances time. Many effects
 * are tweens, so a test has to advance the stage before it reads a final scale or state. The touch
 * panel reports through the static TouchPanelInputShareData.Shared, whose callbacks a test sets
 * before it presses.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void A_button_shrinks_on_a_press_and_springs_back_but_ignores_a_passing_pointer()
    {
        using var stage = new KitStage();
        var button = stage.Show(Panel("Plain", Surface.Raised).AddButton().AddScale());
        // The pointer enters and leaves without a press, which must start no tween.
        stage.MoveTo(Finger.CenterOf(button));
        stage.MoveTo(Vector2.Zero);
        stage.Advance(0.5f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        stage.PressAt(Finger.CenterOf(button));
        stage.Advance(0.25f);
        Assert.Equal(0.85f, button.Transform.LocalScale.X, 3);

        // The new press comes before the spring back has had any time to run and does not shrink
        // the button again: half a second later it is at full size though still held.
        stage.Release();
        stage.PressAt(Finger.CenterOf(button));
        stage.Advance(0.5f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>Its own click hides it after the release, whose tween runs on; hidden while held, it keeps the pressed scale.</summary>
    [Fact]
    public void A_button_hidden_by_its_click_comes_back_whole_but_one_hidden_while_held_stays_small()
    {
        using var stage = new KitStage();
        var button = stage.Show(Button("Go", "Go", Tone.Green));
        button.Clicked.AddListener(() => button.SetActive(false));
        stage.Tap(button);
        // The button is already hidden here, and this time lets the tween of the release finish.
        stage.Advance(0.5f);
        button.SetActive(true);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        stage.PressAt(Finger.CenterOf(button));
        stage.Advance(0.2f);
        var pressed = button.Transform.LocalScale;
        button.SetActive(false);
        // This release reaches no visible button, so no tween back starts. The full press and
        // release after the button returns does not restore it either.
        stage.Release();
        button.SetActive(true);
        stage.PressAt(Finger.CenterOf(button));
        stage.Release();
        stage.Advance(0.5f);

        Assert.Equal(pressed, button.Transform.LocalScale);
        // Keeps the equality above from passing on a button that had never shrunk.
        Assert.True(pressed.X < 0.95f);
    }

    [Fact]
    public void A_button_disarmed_while_held_stays_small_until_a_release_while_armed()
    {
        using var stage = new KitStage();
        var button = stage.Show(Button("Go", "Go", Tone.Green));
        stage.PressAt(Finger.CenterOf(button));
        stage.Advance(0.2f);
        button.Interactable = false;
        // A button that is not interactable ignores the release, so nothing starts the tween back;
        // the next release while it is interactable does.
        stage.Release();
        stage.Advance(0.5f);
        Assert.True(button.Transform.LocalScale.X < 0.95f);

        button.Interactable = true;
        stage.PressAt(Finger.CenterOf(button));
        stage.Release();
        stage.Advance(0.5f);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void An_animated_button_goes_down_up_and_idle()
    {
        using var stage = new KitStage();
        var animator = stage.Show(Panel("Plain", Surface.Raised).With(new Button(), new UIButtonAnimation()).SceneObject.Add(
            new Animator { Controller = new(new("Default", []), new("Down", []), new("Up", []), new("Idle", [])) }));

        // Down and Up are checked with no time in between, so the press and the release set them
        // directly; only Idle has to wait.
        stage.PressAt(Finger.CenterOf(animator));
        Assert.Equal("Down", animator.State?.Name);
        stage.Release();
        Assert.Equal("Up", animator.State?.Name);
        stage.Advance(UIButtonAnimation.WAITING_BEFORE_PLAY_IDLE);
        Assert.Equal("Idle", animator.State?.Name);
    }

    [Fact]
    public void A_switch_flips_when_its_knob_arrives_and_a_tap_meanwhile_starts_a_slide_from_the_unflipped_state()
    {
        using var stage = new KitStage();
        var isOn = new BoolVariable { Value = true };
        var toggle = stage.Show(Switch("Sound", isOn));
        List<bool> heard = [];
        toggle.OnValueChangedEvent.AddListener(heard.Add);

        stage.Tap(toggle);
        // The tap only starts the slide. The variable keeps its old value, and listeners hear
        // nothing, until the knob arrives.
        Assert.True(isOn.Value);
        stage.Advance(1);

        Assert.Equal([false], heard);
        Assert.Equal(toggle.OffHandleRect.LocalPosition.X, toggle.HandleTransform.LocalPosition.X, 3);
        Assert.Equal((0, 1), (toggle.OnIcon.Require<CanvasGroup>().Alpha, toggle.OffIcon.Require<CanvasGroup>().Alpha));

        // Neither tap is lost: the second comes before the first slide has flipped the state, yet
        // both flips are announced, to true and then back to false.
        stage.Tap(toggle);
        stage.Tap(toggle);
        stage.Advance(1);

        Assert.Equal([false, true, false], heard);
        Assert.False(toggle.IsSwitching);
    }

    [Fact]
    public void Setting_a_switch_makes_only_the_icon_of_its_state_opaque()
    {
        using var stage = new KitStage();
        var toggle = stage.Show(Switch("Sound", new BoolVariable { Value = true }));
        // Sliding to off first fades the on side, so the check below can tell which parts the
        // direct call makes opaque again.
        stage.Tap(toggle);
        stage.Advance(1);

        toggle.SetActiveToogle(true);

        Assert.Equal((true, true, false), (toggle.OnBackground.ActiveSelf, toggle.OnIcon.ActiveSelf, toggle.OffIcon.ActiveSelf));
        // The background of the on state is active again but keeps the alpha of 0 from the slide;
        // only the icon gets its 1 back.
        Assert.Equal((1, 0), (toggle.OnIcon.Require<CanvasGroup>().Alpha, toggle.OnBackground.Require<CanvasGroup>().Alpha));
    }

    [Fact]
    public void A_toggle_set_silently_keeps_its_listeners()
    {
        using var stage = new KitStage();
        var toggle = stage.Show(Checkbox("Hints", "Hints"));
        List<bool> heard = [];
        toggle.ValueChanged.AddListener(heard.Add);

        // The single false in the list shows both halves: this change went unheard, and the
        // listener was still attached for the next one.
        toggle.SetIsOn(true, invokeCallbacks: false);
        toggle.SetIsOn(false, invokeCallbacks: true);

        Assert.Equal([false], heard);
    }

    [Fact]
    public void An_image_is_drawn_grey_and_a_label_only_turns_grey_and_both_are_undone_even_when_enabled_twice()
    {
        using var stage = new KitStage();
        var icon = stage.Show(Icon("Icon", "star").With(new ImageChangeGrayScale2())
            .Containing(Label("Label", TextRole.Number, "1").With(new TextChangeGrayScale())));
        var (switches, label) = (icon.GetAllInChildren<ChangeGrayScaleBase>(), icon.GetAllInChildren<Label>()[0]);
        var drawn = new UiDrawList();

        switches.ForEach(piece => piece.EnableGrayScale());
        // A second enabling must not take the grey for the label's own colour, or disabling would
        // restore grey and not gold.
        switches.ForEach(piece => piece.EnableGrayScale());
        // The list holds what was drawn at its last build, so it has to be built again after each
        // change.
        drawn.Build(density: 1);
        // The image is marked greyscale in its batch and the label is not: a label turns grey by
        // its colour alone.
        Assert.Equal((true, false, new Color(0.5f, 0.5f, 0.5f)), (drawn.FrontBatches[0].Greyscale, label.Greyscale, label.Color));

        switches.ForEach(piece => piece.DisableGrayScale());
        drawn.Build(density: 1);
        Assert.Equal((false, Palette.Gold), (drawn.FrontBatches[0].Greyscale, label.Color));
    }

    /// <summary>
    /// The screen is 1080 wide, so 540 is its middle. Each later row spoils one condition of the
    /// first: the place, the length of the press or the stillness of the finger.
    /// </summary>
    [Theory]
    [InlineData(540, 0, 0.1f, true)]
    [InlineData(100, 0, 0.1f, false)]
    [InlineData(540, 0, 0.5f, false)]
    [InlineData(540, 60, 0.1f, false)]
    public void The_touch_panel_clicks_for_a_short_still_tap_near_the_middle(float x, float wander, float seconds, bool clicks)
    {
        using var stage = new KitStage();
        stage.Show(Blocker().With(new TouchPanelInput { ShareData = TouchPanelInputShareData.Shared }));
        var clicked = false;
        TouchPanelInputShareData.Shared.OnClickEvent = () => clicked = true;

        stage.PressAt(new Vector2(x, 900));
        stage.MoveTo(new Vector2(x + wander, 900));
        stage.Advance(seconds);
        stage.Release();

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void The_touch_panel_reports_a_drag_in_widths_of_the_screen()
    {
        using var stage = new KitStage();
        var data = TouchPanelInputShareData.Shared;
        stage.Show(Blocker().With(new TouchPanelInput { ShareData = data }));
        var travelled = 0f;
        data.OnDragEvent = () => travelled += data.DeltaHorizonMoveByPercentScreen;

        stage.PressAt(new Vector2(100, 900));
        stage.MoveTo(new Vector2(127, 900));
        stage.MoveTo(new Vector2(667, 900));
        stage.Release();

        // The moves of 27 and 540 add up to 567 / 1080 = 0.525.
        Assert.Equal(0.525f, travelled, 3);
        // The distance kept after the release is 0.5, the 540 of the second move without the first
        // 27, and the last delta is cleared.
        Assert.Equal((0.5f, 0f), (data.PointerDownToUpInScreenWidthPercent, data.DeltaHorizonMoveByPercentScreen));
    }
}
