/*
 * Drives buttons, a scroll list, toggles and text fields through simulated taps, drags and keys,
 * and checks what they report. Each test hangs its controls under the shared canvas, which carries
 * the raycaster, and then acts through the host. Buttons and toggles write to one click log, so an
 * assertion on that log covers which control answered, in what order and how often. The host,
 * canvas and log are new for each test because xUnit creates an instance per test.
 */
using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is added to
    /// the active scene.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = Scenes.Active.Add(SceneObject.Ui("Canvas").With(new Canvas(), new Raycaster()));
    private readonly List<string> _clicks = [];

    /// <summary>
    /// Pairs each obstacle with the name of the button that should log the click, or null when
    /// neither should.
    /// </summary>
    public static TheoryData<string, string?> Obstacles => new()
    {
        { "nothing", "front" },
        { "transparent", "front" },
        { "flattened in depth", "front" },
        { "lets rays through", "back" },
        { "canvas off", "back" },
        { "raycaster off", "back" },
        { "masked", "back" },
        { "back lifted", "back" },
        { "group disarmed", null },
        { "events off", null },
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_click_reaches_what_is_drawn_on_top_and_allowed_to_hear_it(string obstacle, string? clicked)
    {
        // Both buttons cover the middle of the screen. The front one sits in a layer added after
        // the back one, so it is on top until a case changes that.
        var (back, front) = (NewButton("back"), NewButton("front"));
        var layer = SceneObject.Ui("Layer").With(new Canvas(), new Raycaster(), new CanvasGroup().As(out var group)).Containing(front);
        _canvas.Containing(back, layer);
        // Each case is a delegate so that it alters a finished tree, and just one thing in it.
        // Ignoring rays lets the tap fall through to the back button, while a group that is not
        // interactable still stops the tap and yields no click at all.
        Action arrange = obstacle switch
        {
            "transparent" => () => group.Alpha = 0,
            "flattened in depth" => () => layer.Transform.LocalScale = new Vector3(1, 1, 0),
            "lets rays through" => () => group.BlocksRaycasts = false,
            "canvas off" => () => layer.Require<Canvas>().Enabled = false,
            "raycaster off" => () => layer.Require<Raycaster>().Enabled = false,
            "masked" => () => layer.Add(new Mask { Padding = new Insets(60, 0, 0, 0) }),
            "back lifted" => () => back.With(new Canvas { OverrideSorting = true, SortingOrder = 1 }),
            "group disarmed" => () => group.Interactable = false,
            "events off" => () => Input.EventsEnabled = false,
            _ => _host.Release,
        };

        // The change must come before the tap, since the tap is judged by the state it finds.
        arrange();
        _host.TapAt(Middle);

        // An empty log gives null, and two entries make SingleOrDefault throw, so a tap heard by
        // both buttons fails too.
        Assert.Equal(clicked, _clicks.SingleOrDefault());
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_costs_the_click_and_springs_back_at_the_end()
    {
        // The button lies 250 below the top of the content, which puts it under the middle of the
        // 600 high list, where the drag begins.
        var button = NewButton("row");
        var content = SceneObject.Ui("Content").AcrossTop(1000).Containing(button.At(Anchor.Top, y: -250));
        var list = SceneObject.Ui("List").Sized(600).Containing(content).Add(new ScrollView { Content = content.UiRect });
        _canvas.Containing(list);

        // The content can scroll 1000 - 600 = 400, so a drag of 900 runs well past the end.
        // Position 0 is that end, and a negative position means stretched beyond it.
        _host.Drag(Middle, Middle + new Vector2(0, 900));
        Assert.True(list.VerticalPosition < 0, "The list did not stretch past its end.");
        _host.Advance(2);

        Assert.Equal(0f, list.VerticalPosition, 0.001f);
        // The drag takes the press away from the button, so letting go neither leaves it pressed
        // nor logs a click.
        Assert.False(button.IsPressed);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_grouped_toggle_switches_the_other_off_and_announces_itself_again_when_already_on()
    {
        var group = _canvas.Add<ToggleGroup>();
        foreach (var (name, x) in new[] { ("left", -200), ("right", 200) })
        {
            // The starting state is set before the listener is attached, so the log holds nothing
            // but what the taps cause.
            var toggle = Surface(name).At(Anchor.Center, x).Add(new Toggle { Group = group, IsOn = name == "left" });
            toggle.ValueChanged.AddListener(isOn => _clicks.Add($"{name} {isOn}"));
            _canvas.Containing(toggle);
        }

        _host.Tap("right");
        _host.Tap("right");

        // The toggle losing its place reports before the one taking it. The second tap cannot
        // switch the right toggle off, and it reports True once more.
        Assert.Equal(["left False", "right True", "right True"], _clicks);
    }

    [Fact]
    public void A_text_field_edits_at_the_caret_and_refuses_what_it_cannot_hold()
    {
        var label = SceneObject.Ui("Text").Containing(Surface("Caret").Add(new Solid()).As(out var caret)).Add(new Label());
        var field = Surface("Field").Containing(label).Add(new TextField { Label = label, Caret = caret, CharacterLimit = 5 });
        _canvas.Containing(field);

        // Typed before the field has focus, so none of it may arrive.
        _host.Type("deaf");
        _host.Tap("Field");
        // The star is refused, leaving "Gals" with the caret at the end. Two steps left and a
        // backspace give "G|ls", then "u" and "l" make "Gulls", and "p" is refused because the
        // limit of 5 is reached.
        _host.Type("G★als");
        _host.Strike(Key.Left);
        _host.Strike(Key.Left);
        _host.Strike(Key.Backspace);
        _host.Type("ulp");

        Assert.Equal("Gulls", field.Text);
    }

    [Fact]
    public void A_text_fields_hint_stands_only_while_it_is_empty_and_unfocused()
    {
        var label = SceneObject.Ui("Text").Containing(Surface("Caret").Add(new Solid()).As(out var caret)).Add(new Label());
        var hint = SceneObject.Ui("Hint");
        var field = Surface("Field").Containing(label, hint).Add(new TextField { Label = label, Caret = caret, Placeholder = hint });
        _canvas.Containing(field);
        _host.Step();
        var before = hint.ActiveSelf;

        _host.Tap("Field");
        var focused = hint.ActiveSelf;
        // The hint is read right after Blur with no step between, so Blur itself has to bring it
        // back.
        field.Blur();
        var blurred = hint.ActiveSelf;
        _host.Tap("Field");
        _host.Type("G");
        field.Blur();

        Assert.Equal((true, false, true, false), (before, focused, blurred, hint.ActiveSelf));
    }

    /// <summary>
    /// Filtering goes by position as well as by character: a minus counts only at the start, and a
    /// second point or @ is dropped while the rest is kept. Hidden contents keep the real text in
    /// the field and show one asterisk per character, spaces included.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, "-1.5 a@b", "-1.5 a@b", "-1.5 a@b")]
    [InlineData(TextContent.WholeNumber, "-1-2.5x", "-125", "-125")]
    [InlineData(TextContent.DecimalNumber, "1.2.5-", "1.25", "1.25")]
    [InlineData(TextContent.LettersAndDigits, "Ab 1-c", "Ab1c", "Ab1c")]
    [InlineData(TextContent.EmailAddress, "a b@c@d.e", "ab@cd.e", "ab@cd.e")]
    [InlineData(TextContent.Password, "pa ss", "pa ss", "*****")]
    [InlineData(TextContent.Pin, "12a3", "123", "***")]
    public void A_text_field_takes_only_what_its_content_allows_and_hides_secrets(
        TextContent content, string typed, string text, string shown)
    {
        var label = SceneObject.Ui("Text").Containing(Surface("Caret").Add(new Solid()).As(out var caret)).Add(new Label());
        var field = Surface("Field").Containing(label).Add(new TextField { Label = label, Caret = caret, ContentType = content });
        _canvas.Containing(field);

        _host.Tap("Field");
        _host.Type(typed);

        Assert.Equal((text, shown), (field.Text, label.Text));
    }

    [Fact]
    public void A_tinting_control_darkens_while_pressed_and_fades_while_unusable_leaving_its_colour_alone()
    {
        var button = Surface("Tinted").Add(new Button { Transition = StateTransition.ColorTint });
        var (face, red) = (button.Require<Solid>(), new Color(1, 0, 0));
        face.Color = red;
        _canvas.Containing(button);
        _host.Step();

        _host.PressAt(Finger.CenterOf(button));
        // Tint is copied at each stage because the next action changes it. It is held apart from
        // Color, which is why the red survives every state.
        var pressed = face.Tint;
        _host.Release();
        var released = face.Tint;
        button.Interactable = false;
        var unusable = face.Tint.A;
        // Dropping the transition while the button is still unusable must also clear the faded
        // tint.
        button.Transition = StateTransition.None;

        Assert.True(pressed.R < 1 && pressed.A == 1, $"pressed {pressed}");
        Assert.Equal(Color.White, released);
        Assert.Equal(0.5f, unusable);
        Assert.Equal((Color.White, red), (face.Tint, face.Color));
    }

    private static SceneObject Surface(string name) => SceneObject.Ui(name).With(new Solid());

    /// <summary>
    /// Each button logs its own name, which is how the tests tell them apart.
    /// </summary>
    private Button NewButton(string name) => Surface(name).Add(new Button()).Also(button => button.Clicked.Bind(() => _clicks.Add(name)));
}
