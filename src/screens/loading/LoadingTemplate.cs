using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The title picture with its bar, the screen before a match, and the overlay that shows them.</summary>
internal static class LoadingTemplate
{
    /// <summary>Above every scene's own canvases.</summary>
    private const int OverlayOrder = 1000;

    private static readonly string[] Gems = ["PURPLE", "BLUE", "RED", "GREEN", "YELLOW"];

    public static SceneObject Overlay() => RootCanvas("CommonLoading", OverlayOrder, Blocker())
        .With(new CanvasGroup().As(out var group), new CommonLoading { RootCanvas = group }).SceneObject;

    [Asset(nameof(CommonSceneAndTemplateRef.LoadingPopup))]
    public static UILoadingScreen Screen() => RootCanvas(
            "LoadingScreen",
            sortingOrder: 0,
            Ground(),
            Logo().CenteredAt(Anchor.Top, 0, -560),
            Column(
                "Progress",
                Gap.Small,
                Label("Status", TextRole.Heading).As(out var status),
                ProgressBar("Bar", Tone.Yellow, height: 64).Wide(840).As(out var bar)).At(Anchor.Bottom, 0, 150))
        .SceneObject.Add(new UILoadingScreen { IsFullScreen = true, ProcessBar = bar, ProcessText = bar.Label, Status = status });

    [Asset(nameof(CommonSceneAndTemplateRef.IntroUI))]
    public static UIIntroScreen Intro() => RootCanvas(
            "IntroScreen",
            sortingOrder: 0,
            Ground().With(new Button().As(out var skip)),
            Sunburst("Rays", Color.White.WithAlpha(0.35f), 1100).CenteredAt(Anchor.Top, 0, -560),
            Icon("Ball", "ball", 300).Spinning(1.6f).CenteredAt(Anchor.Top, 0, -470),
            Label("Title", TextRole.Hero, "Play Ball!").InSize(190).Shaded(Tone.Yellow).CenteredAt(Anchor.Top, 0, -740),
            GemRow().At(Anchor.Bottom, 0, 250),
            Label("Status", TextRole.Heading).At(Anchor.Bottom, 0, 150).As(out var status))
        .SceneObject.Add(new UIIntroScreen { IsFullScreen = true, TextTapToSkip = status, BtnTapToSkip = skip });

    private static Image Ground() => Picture("Ballpark", Art.Get("title/ballpark")).Touchable().Stretched().Also(image => image.HasOpaqueSprite = true);

    private static SceneObject Logo() => Box(
        "Logo",
        Picture("Emblem", Art.Get("title/emblem")).At(Anchor.Center, 0, 90),
        Label("Name", TextRole.Hero, "Vantor").InSize(250).Shaded(Tone.Yellow).At(Anchor.Center, 0, -10),
        Ribbon("Sport", "Baseball").Scaled(1.15f).At(Anchor.Center, 0, -205),
        GemRow().At(Anchor.Center, 0, -360));

    private static StackLayout GemRow() => Row(
        "Gems", Gap.Small, Gems.Select((gem, index) => Box(gem, Icon("Gem", Art.Gem(gem), 110).Bobbing(9, 1.2f + (0.13f * index))).Sized(110)));
}
