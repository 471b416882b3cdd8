using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>
/// The themed pieces that templates are written in, through <c>using static</c>. Only controls and panels stop the pointer.
/// Labels, rows, columns and grids are as large as their content until they are sized or stretched.
/// </summary>
public static class Kit
{
    private const float OutlineWidth = 0.085f;
    private const float ShadowDrop = 0.06f;
    private const float BadgeHeight = 52;
    private const float SunburstPeriod = 24;

    /// <summary>An invisible rectangle whose children place themselves.</summary>
    public static SceneObject Box(string name, params IEnumerable<SceneNode> children) => SceneObject.Ui(name).Containing(children);

    public static StackLayout Column(float gap, params IEnumerable<SceneNode> children) => Column(nameof(Column), gap, children);

    public static StackLayout Column(string name, float gap, params IEnumerable<SceneNode> children) =>
        Piece(name, new FlexibleStack { Direction = Axis.Vertical, Spacing = gap }).With(new Hug()).Containing(children);

    public static StackLayout Row(float gap, params IEnumerable<SceneNode> children) => Row(nameof(Row), gap, children);

    public static StackLayout Row(string name, float gap, params IEnumerable<SceneNode> children) =>
        Piece(name, new FlexibleStack { Direction = Axis.Horizontal, Spacing = gap }).With(new Hug()).Containing(children);

    public static GridLayout Grid(string name, int columns, Vector2 cell, float gap, params IEnumerable<SceneNode> children) =>
        Piece(name, new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(gap), Alignment = Anchor.Top })
            .With(new Hug()).Containing(children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static SceneObject Spacer() => Box(nameof(Spacer)).With(new Spring());

    public static SceneObject Spacer(float length) => Box(nameof(Spacer)).Sized(length);

    /// <summary>A line across a column.</summary>
    public static Image Divider() => Picture(nameof(Divider), Art.Skin("divider", Tone.Navy)).High(6).FillingWidth();

    /// <summary>A ground whose children place themselves. A row or column gets a ground from <c>On</c>.</summary>
    public static Image Panel(string name, Surface surface, params IEnumerable<SceneNode> children) =>
        Picture(name, surface.Sprite).Touchable().Containing(children);

    /// <summary>An opaque, patterned ground that fills its parent.</summary>
    public static Image Backdrop(Tone? tone = null) =>
        Piece(nameof(Backdrop), new Image { Sprite = Art.Skin("backdrop", tone ?? Tone.Navy), HasOpaqueSprite = true }).Stretched();

    /// <summary>Fills its parent and stops the pointer; invisible unless it is given a colour.</summary>
    public static Solid Blocker(string name = nameof(Blocker), Color color = default) =>
        Piece(name, new Solid { Color = color }).Stretched();

    /// <summary>The root of a scene's own interface.</summary>
    public static Canvas RootCanvas(string name, int sortingOrder, params IEnumerable<SceneNode> children) =>
        Piece(name, new Canvas { SortingOrder = sortingOrder }).With(new Raycaster()).Stretched().Containing(children);

    public static Label Label(string name, TextRole role, string text = "") => Piece(name, new Label
    {
        Text = text,
        Font = role.Font,
        Color = role.Color,
        Uppercase = role.Uppercase,
        Wraps = role.Wraps,
        OutlineColor = Palette.Ink,
        OutlineWidth = role.IsOutlined ? OutlineWidth : 0,
        ShadowDrop = role.IsOutlined ? ShadowDrop : 0,
        InlineSprites = Art.Inline,
    }).InSize(role.Size).With(new Hug());

    /// <summary>A sprite stretched over its rectangle, which starts at the sprite's own size.</summary>
    public static Image Picture(string name, Sprite? sprite) =>
        Piece(name, new Image { Sprite = sprite, RaycastTarget = false }).Also(image => image.SetNaturalSize());

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(string name, Sprite? sprite, float size = Sizes.Icon) =>
        Picture(name, sprite).Sized(size).Also(image => image.PreserveAspect = true);

    public static Image Icon(string name, string icon, float size = Sizes.Icon) => Icon(name, Art.Icon(icon), size);

    public static ThemedButton Button(string name, string text, Tone tone, string? icon = null) =>
        ButtonParts.WithText(name, text, tone, icon is null ? null : Art.Icon(icon));

    /// <summary>A button with a text, which may be empty, a currency's icon and a price.</summary>
    public static PriceButton PriceButton(string name, string text, string currency, Tone? tone = null) =>
        ButtonParts.WithPrice(name, text, currency, tone ?? Tone.Green);

    public static ThemedButton IconButton(string name, string icon, Tone? tone = null) =>
        ButtonParts.WithIcon(name, Art.Icon(icon), tone ?? Tone.Blue);

    public static ThemedButton CloseButton(string name = "Close") => IconButton(name, "close", Tone.Red);

    public static ThemedButton BackButton(string name = "Back") => IconButton(name, "back");

    /// <summary>Makes a button of any piece, such as a card, that shrinks under the pointer like the others.</summary>
    public static Button Pressable(SceneNode piece)
    {
        (piece.Get<Graphic>() ?? piece.SceneObject.Add(new Solid { Color = Color.Clear })).Touchable();
        return piece.SceneObject.Add(new Button()).With(ButtonParts.PressFeedback());
    }

    /// <summary>A navy button that is yellow while it is on.</summary>
    public static ThemedToggle Tab(string name, string text) => ButtonParts.Tab(name, text);

    /// <summary>Equal tabs in a row, of which one is on: at first, the first.</summary>
    public static ToggleGroup Tabs(string name, params IReadOnlyList<Toggle> tabs)
    {
        var group = Row(name, Gap.Small, tabs).Evenly().SceneObject.Add(new ToggleGroup());
        foreach (var tab in tabs)
        {
            tab.IsOn = tab == tabs[0];
            tab.Group = group;
        }

        return group;
    }

    public static ThemedToggle Checkbox(string name, string text) => ButtonParts.Checkbox(name, text);

    public static ToggleController Switch(string name, BoolVariable isOn) => BarParts.Switch(name, isOn);

    public static Slider Slider(string name, Tone? tone = null) => BarParts.Slider(name, tone ?? Tone.Blue);

    public static ProgressBar ProgressBar(string name, Tone tone, float height = Sizes.BarHeight) => BarParts.Progress(name, tone, height);

    public static TextField TextField(string name, string placeholder = "", int characterLimit = 0)
    {
        var margins = new Insets(Gap.Large, Gap.Tiny);
        var caret = Piece("Caret", new Solid { Color = Palette.Gold, RaycastTarget = false }).Sized(5, 56);
        var ground = Panel(
            name,
            Surface.Well,
            Label("Placeholder", TextRole.Caption with { Size = 40, Wraps = false }, placeholder).Stretched(margins).As(out var hint),
            Label("Text", TextRole.Body with { Size = 48, Wraps = false }).Stretched(margins).Containing(caret).As(out var text));
        var field = new TextField { Label = text, Caret = caret, Placeholder = hint, CharacterLimit = characterLimit };
        return ground.Sized(720, 112).SceneObject.Add(field);
    }

    /// <summary>Scrolls a column, a grid or a piece of fixed length up and down; a row, sideways.</summary>
    public static ScrollView ScrollView(string name, SceneNode content)
    {
        var sideways = content.Get<StackLayout>() is { Direction: Axis.Horizontal };
        var rect = content.Pivoted(sideways ? Anchor.Left : Anchor.Top).UiRect;
        (rect.AnchorMin, rect.AnchorMax) = sideways ? (Anchor.BottomLeft, Anchor.TopLeft) : (Anchor.TopLeft, Anchor.TopRight);
        rect.SizeDelta = rect.SizeDelta.WithAxis(sideways ? Axis.Vertical : Axis.Horizontal, 0);
        return Piece(name, new ScrollView { Content = rect, Horizontal = sideways, Vertical = !sideways })
            .With(new Solid { Color = Color.Clear }, new Mask()).Containing(content);
    }

    public static CaptionedImage Ribbon(string name, string text = "", Tone? tone = null)
    {
        tone ??= Tone.Red;
        var label = Label("Label", TextRole.Title, text).InSize(66).OutlinedIn(tone.Dark).Stretched(new Insets(104, 8, 108, 36));
        return Captioned(name, Art.Skin("ribbon", tone), label).Sized(720, 140);
    }

    /// <summary>A round count or "!" for the corner of a button; it widens with its text.</summary>
    public static CaptionedImage Badge(string name, string text = "", Tone? tone = null) =>
        Chip(name, text, "badge", tone ?? Tone.Red).RoundedFor(BadgeHeight);

    /// <summary>A word on a small plate; it widens with its text.</summary>
    public static CaptionedImage Tag(string name, string text, Tone tone) => Chip(name, text, "plate", tone);

    public static StarRow Stars(string name, int count, float size = 56)
    {
        Image[] lit = [.. Enumerable.Range(0, count).Select(_ => Icon("Lit", Art.Star).Stretched())];
        Image[] slots = [.. lit.Select((star, index) => Icon($"Star{index + 1}", Art.EmptyStar, size).Containing(star))];
        return Row(name, Gap.None, slots).SceneObject.Add(new StarRow { Slots = slots, Lit = lit });
    }

    /// <summary>A currency's icon and a number.</summary>
    public static AmountView Amount(string name, string currency, TextRole? role = null)
    {
        role ??= TextRole.Value;
        var row = Row(
            name,
            Gap.Tiny,
            Icon("Icon", Art.Currency(currency), role.Size * 1.3f).As(out var icon),
            Label("Value", role).As(out var label));
        return row.SceneObject.Add(new AmountView { Icon = icon, Label = label });
    }

    /// <summary>A number in a capsule, with an icon over its left end.</summary>
    public static AmountView Counter(string name, Sprite? icon) => Panel(
            name,
            Surface.Pill,
            Icon("Icon", icon, Sizes.Target).CenteredAt(Anchor.Left, 22).As(out var image),
            Label("Value", TextRole.Value).InSize(44).Stretched(new Insets(70, 0, Gap.Medium, 2)).As(out var label))
        .Sized(260, 64).SceneObject.Add(new AmountView { Icon = image, Label = label });

    public static CardView Card(string name, int rarity = 0) => CardParts.Card(name, rarity);

    public static Image Glow(string name, Color color, float size) => Picture(name, Art.Effect("glow")).Sized(size).Colored(color);

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static Image Sunburst(string name, Color color, float size) =>
        Picture(name, Art.Effect("sunburst")).Sized(size).Colored(color).Spinning(SunburstPeriod);

    /// <summary>Particles in one of the <see cref="Effects"/>, which play whenever the object is activated.</summary>
    public static ParticleEmitter Particles(string name, ParticleStyle style) =>
        Piece(name, new ParticleEmitter { Style = style, PlayOnEnable = true });

    private static T Piece<T>(string name, T component) where T : Component => SceneObject.Ui(name).Add(component);

    private static CaptionedImage Captioned(string name, Sprite ground, Label label) =>
        Piece(name, new CaptionedImage { Sprite = ground, Label = label, RaycastTarget = false }).Containing(label);

    private static CaptionedImage Chip(string name, string text, string skin, Tone tone) =>
        Captioned(name, Art.Skin(skin, tone), Label("Label", TextRole.Tag, text).OutlinedIn(tone.Dark)).With(
            new StackLayout { Padding = new Insets(15, 0, 17, 3) },
            new LayoutHint { Width = SizeWish.None with { Min = BadgeHeight }, Height = new SizeWish(BadgeHeight, BadgeHeight, 0) },
            new Hug());
}
