/*
 * Builds, in code, the canvases seen while something loads: the bar screen, the match intro and
 * the overlay that carries the fade. The two screens stand on the same picture, made anew for each
 * from the private pieces for ground, batter and pitch. Controls that must change later are caught
 * as out variables while the tree is being put together, then handed to the screen component added
 * to the finished canvas, which drives them from there.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The title picture with its bar, the screen before a match, and the overlay that shows them.</summary>
internal static class LoadingTemplate
{
    /// <summary>Above every scene's own canvases, and above the tutorial's.</summary>
    private static readonly SortingLayer OverlayLayer = new("Loading", 1000);

    /// <summary>
    /// Ordered from the far end of the tail to the ball at (660, 450): X falls from 990 to 792, Y
    /// from 905 to 522, and the size grows from 74 to 132. The position in the list also sets the
    /// bobbing of each gem.
    /// </summary>
    private static readonly Gem[] Gems =
    [
        new("PURPLE", 990, 905, 74),
        new("GREEN", 985, 812, 88),
        new("YELLOW", 950, 712, 104),
        new("BLUE", 885, 612, 118),
        new("RED", 792, 522, 132),
    ];

    /// <summary>Each scene's own; the screens open in "CommonLoading", which fades.</summary>
    public static SceneObject Overlay() => RootCanvas(
            "LoadingOverlay",
            sortingOrder: 0,
            Box("CommonLoading", Blocker()).Stretched().With(new CanvasGroup().As(out var group)))
        .Also(canvas => canvas.SortingLayer = OverlayLayer)
        .With(new CommonLoading { RootCanvas = group }).SceneObject;

    /// <summary>
    /// The percentage is written on the bar's own label, while Status is a separate line in the
    /// column above it.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.LoadingPopup))]
    public static UILoadingScreen Screen() => RootCanvas(
            "LoadingScreen",
            sortingOrder: 0,
            Ground(),
            Sunburst("Rays", Color.White.WithAlpha(0.3f), 1200).CenteredAt(Anchor.Top, 0, -440),
            Logo().CenteredAt(Anchor.Top, 0, -460),
            Batter(),
            GemPitch(),
            Column(
                "Progress",
                Gap.Small,
                Label("Status", TextRole.Heading).As(out var status),
                ProgressBar("Bar", Tone.Yellow, height: 64).Wide(840).As(out var bar)).At(Anchor.Bottom, 0, 56))
        .SceneObject.Add(new UILoadingScreen { IsFullScreen = true, ProcessBar = bar, ProcessText = bar.Label, Status = status });

    /// <summary>
    /// The button sits on the stretched ground, so a tap on the picture asks to skip. The status
    /// label is made without text and gets it from the screen once its dependencies are ready.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.IntroUI))]
    public static UIIntroScreen Intro() => RootCanvas(
            "IntroScreen",
            sortingOrder: 0,
            Ground().With(new Button().As(out var skip)),
            Sunburst("Rays", Color.White.WithAlpha(0.35f), 1100).CenteredAt(Anchor.Top, 0, -340),
            Icon("Ball", "ball", 300).Spinning(1.6f).CenteredAt(Anchor.Top, 0, -340),
            Label("Title", TextRole.Hero, "Play Ball!").InSize(190).Shaded(Tone.Yellow).CenteredAt(Anchor.Top, 0, -620),
            Batter(),
            GemPitch(),
            Label("Status", TextRole.Heading).At(Anchor.Bottom, 0, 80).As(out var status))
        .SceneObject.Add(new UIIntroScreen { IsFullScreen = true, TextTapToSkip = status, BtnTapToSkip = skip });

    private static Image Ground() =>
        Picture("Ballpark", Art.Get("title/ballpark")).Touchable().Stretched().Also(image => image.HasOpaqueSprite = true);

    private static SceneObject Logo() => Box(
        "Logo",
        Picture("Emblem", Art.Get("title/emblem")).At(Anchor.Center, 0, 0),
        Label("Name", TextRole.Hero, "Vantor").InSize(250).Shaded(Tone.Yellow).At(Anchor.Center, 0, 10),
        Ribbon("Sport", "Baseball").Scaled(1.1f).At(Anchor.Center, 0, -178),
        Particles("Twinkle", Effects.Twinkle).Sized(760, 420));

    private static Image Batter() => Picture("Batter", Art.Get("title/batter")).At(Anchor.BottomLeft, 10, 190);

    /// <summary>The game in one picture: a pitch on its way to the batter, with the five gems for a tail.</summary>
    private static SceneObject GemPitch() => Box("Pitch", [.. Gems.Select(TailGem), Ball()]).At(Anchor.BottomLeft, 0, 0).Sized(0);

    /// <summary>
    /// Its offset counts from the screen's bottom left corner, because the pitch box is pinned
    /// there with no size of its own.
    /// </summary>
    private static SceneObject Ball() => Box("Ball", Glow("Glow", Palette.Gold, 340), Icon("Ball", "ball", 160).Spinning(1.2f))
        .CenteredAt(Anchor.Center, 660, 450);

    /// <summary>
    /// The glow is twice the gem's size, 148 for the 74 of PURPLE. The second bobbing value grows
    /// with the index, from 1.2 to 1.72, so that the five do not move in step.
    /// </summary>
    private static SceneObject TailGem(Gem gem, int index) => Box(
            gem.Id,
            Glow("Glow", Color.White.WithAlpha(0.7f), gem.Size * 2),
            Icon("Gem", Art.Gem(gem.Id), gem.Size).Bobbing(7, 1.2f + (0.13f * index)))
        .CenteredAt(Anchor.Center, gem.X, gem.Y);

    /// <summary>
    /// Id both names the scene object and picks the art, so it must be one that Art.Gem knows.
    /// </summary>
    private sealed record Gem(string Id, float X, float Y, float Size);
}
