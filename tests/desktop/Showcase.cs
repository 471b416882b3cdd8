/*
 * Builds a scene in its constructor: an animated 3D figure with a camera, and a canvas with a
 * heading, pictures, a button, a text field and a long list. The private methods each make one
 * kind of part and return it for further placing, so the whole tree is written as nested calls.
 * Parts that are needed later are caught on the way with As, and three of them are exposed as
 * properties for whoever operates the scene.
 */
using System.Numerics;
using QuorVale.Runtime;
using static QuorVale.Runtime.Track;

namespace QuorVale.Desktop.Tests;

/// <summary>A scene with one of everything that the engine draws and operates.</summary>
internal sealed class Showcase
{
    /// <summary>
    /// The rounded corners end at 3 + 28 = 31, inside the slice margins of 36. That leaves 96 - 72
    /// = 24 units in the middle to stretch, so one picture serves panels of many sizes.
    /// </summary>
    private static readonly Sprite PanelArt = Sprite.FromSvg("Panel", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96" data-slice="36 36 36 36">
          <rect x="3" y="3" width="90" height="90" rx="28" fill="#16326B" stroke="#3E6DC4" stroke-width="6"/>
        </svg>
        """);

    private static readonly Sprite StarArt = Sprite.FromSvg("Star", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <path d="M50 6 63 36 95 39 71 60 78 92 50 75 22 92 29 60 5 39 37 36Z" fill="#FFC531" stroke="#8A5200" stroke-width="5"/>
        </svg>
        """);

    /// <summary>
    /// Everything goes into Scenes.Active, so the scene that is to hold it has to be active before
    /// this runs.
    /// </summary>
    public Showcase()
    {
        Scenes.Active.Add(Figure());
        Scenes.Active.Add(SceneObject.Ui("Showcase").With(new Canvas(), new Raycaster()).Containing(
            Panel("Heading").AcrossTop(220, below: 24, sides: 24).Containing(
                Text("Title", "Home <color=#FFC531>Run</color> <sprite=0> <size=60%>x3</size>", Font.Display, 110).Stretched(24)),
            Picture("Star", StarArt).Sized(200).At(Anchor.TopLeft, 60, -300).As(out var star),
            Picture("Clock", StarArt).Also(image => image.FillMode = FillMode.Radial).Sized(200).CenteredAt(Anchor.TopRight, -160, -400).As(out var clock),
            Panel("Go").Sized(320, 120).At(Anchor.Right, -40).With(new Button().As(out var go))
                .Containing(Text("Caption", "GO", Font.Display, 64).Stretched()),
            NameField().As(out var field).AcrossBottom(110, above: 700, sides: 24),
            Rows().As(out var list).AcrossBottom(650, above: 24, sides: 24)));
        (Star, Field, List) = (star, field, list);
        // The star grows to one and a half times its size, a visible sign that a click arrived.
        go.Clicked.AddListener(() => star.ScaleTo(1.5f, 0.2f));
        // Turns from 0 to 90 between the keys 0 and 2, while the radial fill of 0.7 leaves three
        // tenths of the picture undrawn.
        clock.With(new TimelineDirector { PlayOnEnable = true, Timeline = [Animate(clock).Rotation((0, 0), (2, 90))] }).FillAmount = 0.7f;
    }

    public Image Star { get; }

    public TextField Field { get; }

    public ScrollView List { get; }

    private static Image Picture(string name, Sprite sprite) => SceneObject.Ui(name).Add(new Image { Sprite = sprite });

    private static Image Panel(string name) => Picture(name, PanelArt);

    /// <summary>
    /// Only the display font gets an outline and a shadow. The star is the sole inline sprite, so
    /// "&lt;sprite=0&gt;" in the title refers to it.
    /// </summary>
    private static Label Text(string name, string text, Font font, float size) => SceneObject.Ui(name).Add(new Label
    {
        Text = text,
        Font = font,
        FontSize = size,
        OutlineWidth = font == Font.Display ? 0.09f : 0f,
        ShadowDrop = font == Font.Display ? 0.05f : 0f,
        InlineSprites = [StarArt],
    });

    /// <summary>
    /// The field needs both its label and its caret, so it is added last. It goes on the panel's
    /// own scene object, and the caller gets the field rather than the panel's image.
    /// </summary>
    private static TextField NameField() => Panel("Name")
        .Containing(Text("Typed", string.Empty, Font.Body, 48).Stretched(20).As(out var typed)
            .Containing(SceneObject.Ui("Caret").Sized(4, 56).Add(new Solid()).As(out var caret)))
        .SceneObject.Add(new TextField { Label = typed, Caret = caret });

    /// <summary>
    /// The rows alone take 150 × 100 = 15,000 units of height and the list is placed 650 high, so
    /// there is always something to scroll and to mask. The fitter lets the content grow with its
    /// rows; even rows have smaller text than odd ones.
    /// </summary>
    private static ScrollView Rows() => SceneObject.Ui("List").With(new Solid { Color = Color.FromRgb(0x07122B) }, new Mask())
        .Containing(SceneObject.Ui("Content").AcrossTop(0).As(out var content)
            .With(new StackLayout { Direction = Axis.Vertical, Spacing = 12, Padding = 12, StretchChildren = true }, new SizeFitter { FitsHeight = true })
            .Containing(Enumerable.Range(1, 150).Select(row => Panel($"Row{row}").High(100)
                .Containing(Text("Caption", $"Row {row}: the quick brown fox steals second", Font.Body, row % 2 == 0 ? 28 : 40).Stretched()))))
        .Add(new ScrollView { Content = content.UiRect });

    /// <summary>
    /// Each limb is a child of the one before, so turning the arm carries the forearm along. The
    /// joints follow from the sizes: the arm sits at the body's radius, 0.35, and the forearm
    /// starts at the arm's length, 0.7.
    /// </summary>
    private static SceneObject Figure() => new SceneObject("Stage").Containing(
        new SceneObject("Camera").With(new Camera { ClearColor = Color.FromRgb(0x2196F3) }).Also(camera => camera.Transform.Position = new(0, 0.2f, -9)),
        Limb("Body", 1.2f, 0.35f, Vector3.Zero).Containing(Limb("Arm", 0.7f, 0.12f, new(0.35f, 1, 0)).As(out var arm)
            .Containing(Limb("Forearm", 0.6f, 0.1f, new(0, 0.7f, 0)).As(out var forearm))))
        .With(new TimelineDirector
        {
            PlayOnEnable = true,
            Timeline = [Animate(arm).Rotation((0, -120), (1, -60)), Animate(forearm).Rotation((0, 0), (1, 70))],
        });

    /// <summary>
    /// The capsule runs upwards from the object's own origin, so a rotation swings the limb about
    /// its joint and not about its middle.
    /// </summary>
    private static SceneObject Limb(string name, float length, float radius, Vector3 joint) => new SceneObject(name)
        .Also(limb => limb.Transform.LocalPosition = joint)
        .With(new MeshRenderer
        {
            Mesh = new MeshBuilder().Paint(Color.FromRgb(0xF0383B), gloss: 1).Capsule(Vector3.Zero, Vector3.UnitY * length, radius, radius).Build(),
            Material = new Material(name),
        });
}
