/*
 * Builds buttons, tabs and checkboxes from faces, captions and icons, and returns the component
 * that controls each. The three kinds of button lay out their content first and then go through
 * Assemble, which adds the face, the press feedback and the first painting. Tabs and checkboxes
 * put themselves together and carry an inactive picture that marks them as on.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Assembles the things that are pressed.</summary>
internal static class ButtonParts
{
    private const float TextSize = 56;
    private const float TabTextSize = 42;
    private const float PressedScale = 0.93f;

    /// <summary>What is on a face sits clear of its rim, and above its lip.</summary>
    private static readonly Insets FaceMargins = new(22, 8, 24, 24);
    private static readonly Insets IconMargins = new(16, 12, 16, 24);

    public static ThemedButton WithText(string name, string text, Tone tone, Sprite? icon)
    {
        var content = Content(Kit.Icon("Icon", icon).As(out var image), Caption("Label", text).As(out var label));
        image.SetActive(icon is not null);
        return Assemble(name, new ThemedButton { Label = label, Icon = image, Tone = tone }, content);
    }

    /// <summary>
    /// The price starts empty, for the caller to fill. An empty text switches its label off,
    /// leaving only icon and price active.
    /// </summary>
    public static PriceButton WithPrice(string name, string text, string currency, Tone tone)
    {
        var content = Content(
            Caption("Label", text).As(out var label),
            Kit.Icon("Icon", Art.Currency(currency)).As(out var icon),
            Caption("Price", "").As(out var price));
        label.SetActive(text.Length > 0);
        return Assemble(name, new PriceButton { Label = label, Icon = icon, Price = price, Tone = tone }, content);
    }

    /// <summary>
    /// The button requires a label even here, so it gets an inactive one. The size is set after
    /// Assemble, which gives the standard button size.
    /// </summary>
    public static ThemedButton WithIcon(string name, Sprite icon, Tone tone)
    {
        var content = Kit.Box(
            "Content", Kit.Icon("Icon", icon).Stretched().As(out var image), Caption("Label", "").Inactive().As(out var label));
        return Assemble(name, new ThemedButton { Label = label, Icon = image, Tone = tone }, content.Stretched(IconMargins))
            .Sized(Sizes.IconButton);
    }

    public static ThemedToggle Tab(string name, string text)
    {
        var face = Face(name, Tone.Navy).Sized(Sizes.ButtonWidth, Sizes.TabHeight).Containing(
            Kit.Picture("Chosen", Art.Button(Tone.Yellow)).Stretched().Inactive().As(out var chosen),
            Caption("Label", text).InSize(TabTextSize).Stretched(FaceMargins).As(out var label));
        return face.SceneObject.Add(new ThemedToggle { Label = label, OnMark = chosen }).With(PressFeedback());
    }

    public static ThemedToggle Checkbox(string name, string text)
    {
        var row = Kit.Row(
            name,
            Gap.Small,
            Kit.Panel("Box", Surface.Well, Kit.Icon("Tick", "tick").Stretched(2).Inactive().As(out var tick)).Sized(Sizes.Icon),
            Kit.Label("Label", TextRole.Body, text).Aligned(Anchor.Left).As(out var label));
        // The clear solid gives the whole row a surface to press, the gap between box and text
        // included.
        return row.High(Sizes.Target).With(new Solid { Color = Color.Clear })
            .SceneObject.Add(new ThemedToggle { Label = label, OnMark = tick });
    }

    public static UIButtonScale PressFeedback() => new() { Ease = Ease.OutQuad, ScaleValue = new(PressedScale), Time = Pace.Press };

    private static T Assemble<T>(string name, T button, SceneNode content) where T : ThemedButton
    {
        Face(name, button.Tone).Sized(Sizes.ButtonWidth, Sizes.ButtonHeight).Containing(content).With(button, PressFeedback());
        // Face and content must be in place by now: Repaint does nothing on an unattached button,
        // so setting the tone in the initialiser painted nothing. It finds the captions through
        // the label's parent, so those that share the outline colour belong under one parent. The
        // binding repaints the button when its state changes, for instance to grey.
        button.StateChanged.Bind(button.Repaint);
        button.Repaint();
        return button;
    }

    private static Image Face(string name, Tone tone) => Kit.Picture(name, Art.Button(tone)).Touchable();

    private static StackLayout Content(params IEnumerable<SceneNode> parts) => Kit.Row("Content", Gap.Tiny, parts).Stretched(FaceMargins);

    private static Label Caption(string name, string text) => Kit.Label(name, TextRole.Heading, text).InSize(TextSize);
}
