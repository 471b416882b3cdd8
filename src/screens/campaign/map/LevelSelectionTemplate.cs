/*
 * Builds the page that shows one tour as a scrolling map. The page itself holds no levels: Build
 * gives LevelSelectionUI an empty container and two patterns, a node and a background tile, which
 * the screen copies into the container when it draws a tour. Node hands over the looks from Path
 * and the Vfx function, so that LevelItemUI can pick a path by lock state and make effects only
 * for the level to be played next. StandOnFoot makes heights count from the bottom, on which the
 * screen's scrolling depends.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The scrolling map with its nodes, between the heading and the tour's chest.</summary>
internal static class LevelSelectionTemplate
{
    /// <summary>
    /// Fades the look at index 1 of both path lists, the one that LevelItemUI picks for a locked
    /// level.
    /// </summary>
    private const float LockedPathAlpha = 0.45f;

    /// <summary>
    /// Also enters MapBottom, which adds one medium gap below the chest and one above it, so the
    /// map's lower edge moves with this value.
    /// </summary>
    private const float ChestHeight = 160;

    /// <summary>The map ends above the chest, so that the chest covers no level.</summary>
    private const float MapBottom = ChestHeight + (2 * Gap.Medium);

    /// <summary>
    /// The title starts empty because the screen writes the tour's name. The tile pattern fixes
    /// only the width; the screen scales each sprite to it, so at a width of 1080 a sprite of 540
    /// by 600 becomes 1080 by 1200.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.LevelSelectionPopup))]
    public static SceneObject Build() => Page.Over(
            nameof(LevelSelectionUI),
            Blocker(color: Palette.Night),
            ScrollView("Map", Box("Container")).Also(StandOnFoot)
                .Stretched(new Insets(0, CampaignParts.HeaderBottom - Gap.Medium, 0, MapBottom)).As(out var map),
            CampaignParts.StarReward("Press To Claim!").AcrossBottom(ChestHeight, above: Gap.Medium, sides: 110).As(out var reward),
            CampaignParts.Heading(string.Empty, out var title, out var back, out var home))
        .With(new LevelSelectionUI
        {
            ViewID = "Home:LevelMap",
            IsFullScreen = true,
            LevelItemTemplate = Node(),
            MapBGTemplate = Picture("Tile", sprite: null).Sized(Screen.Width).At(Anchor.Bottom),
            TitleName = title,
            Scroller = map,
            StarReward = reward,
        }.As(out var screen))
        .Wiring(back, screen.ClosePopup)
        .Wiring(home, screen.BackToHome);

    /// <summary>
    /// Stadium, face and stars share one pressable box, so they act as a single button. Anchoring
    /// the node to the bottom makes its position a height above the map's foot, the measure that
    /// SnapTo calculates with. Arrow and shine go into Indicators, which LevelItemUI shows only on
    /// the current level while it has no stars.
    /// </summary>
    private static LevelItemUI Node() => Box(
            "LevelItemUI",
            Picture("Line", Art.Get("campaign/path")).As(out var line),
            Box("VfxBack").At(Anchor.Center, 0, 90).As(out var back),
            Pressable(Box(
                    "Button",
                    Picture("Stadium", sprite: null).Sized(400, 320).As(out var stadium),
                    Picture("Face", Art.Button(Tone.Blue)).Sized(390, 112).At(Anchor.Center, 0, -70).As(out var face).Containing(
                        Icon("Crest", sprite: null, 124).CenteredAt(Anchor.Left, 36, 6).As(out var crest),
                        Label("Club", TextRole.Tag).Wrapping().Stretched(new Insets(100, 6, 22, 22)).As(out var club),
                        Box("Shine").Stretched().Shining().As(out var shine)),
                    Stars("Stars", 3, 62).At(Anchor.Center, 0, -150).As(out var stars))
                .Sized(400, 360)).As(out var button),
            Box("VfxFront").At(Anchor.Center, 0, 90).As(out var front),
            Icon("Indicator", "arrow_down", 100).Colored(Palette.Gold).Bobbing(14, 0.9f).At(Anchor.Center, 0, 270).As(out var arrow))
        .CenteredAt(Anchor.Bottom)
        .Add(new LevelItemUI
        {
            ClubName = club,
            ClubIcon = crest,
            ButtonItem = button,
            Face = face,
            ImageStadium = stadium,
            LineToNextStadium = line,
            ListLineNormal = Path(Color.White),
            ListLineLastLevel = Path(Tone.Yellow.Light),
            StarContainer = stars,
            Indicators = [arrow, shine],
            RootVfxFront = front.Transform,
            RootVfxBack = back.Transform,
            FindVfx = Vfx,
        });

    /// <summary>The levels rise from the foot of the map, so the map hangs from the foot of its view and grows upwards.</summary>
    private static void StandOnFoot(ScrollView map)
    {
        // SnapTo relies on this limit. With the first level at height 300, snapping to it asks for
        // 2 × 300 − 300 = 300, which would lift the map's foot off the view's, and clamping
        // returns it to 0. A level at 900 gives 600 − 900 = −300, which moves the map down.
        map.Limit = ScrollLimit.Clamped;
        (map.Content.AnchorMin, map.Content.AnchorMax, map.Content.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
    }

    /// <summary>The path in a colour, and the same faded for a level that is still locked.</summary>
    private static LineLook[] Path(Color color) =>
        [new(Art.Get("campaign/path"), color), new(Art.Get("campaign/path"), color.WithAlpha(LockedPathAlpha))];

    /// <summary>Every stadium glints in front and shines behind.</summary>
    private static SceneObject Vfx(string name) => name.EndsWith("_Front", StringComparison.Ordinal)
        ? Particles(name, Effects.Twinkle).Sized(360, 260).SceneObject
        : Sunburst(name, Tone.Yellow.Light.WithAlpha(0.8f), 680).SceneObject;
}
