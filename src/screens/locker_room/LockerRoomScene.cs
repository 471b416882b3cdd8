/*
 * Builds the locker room's four root nodes: the backdrop, the 3D stage, the interface canvas and
 * the manager that runs them. The canvas expression hands out its labels, buttons and panels as
 * out variables; these are then given to the stats table and the manager, and last the buttons are
 * wired to the manager's methods. The same stand goes to both the stage and the manager, so the
 * model that the manager loads appears before the stage's camera. The loader with its fade is
 * built separately, for the home scene.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The locker room: a baseballer in front of the lockers, above the table of what he can do.</summary>
internal static class LockerRoomScene
{
    private const int SortingOrder = 10;
    /// <summary>
    /// Higher than the room's own order of 10, so that the fade covers the room as it comes and
    /// goes.
    /// </summary>
    private const int FadeOrder = 100;
    private const float TableHeight = 975;
    /// <summary>
    /// The room fills what the table leaves free and reaches Gap.Large further down, behind the
    /// table's upper edge, so that no strip stays bare between them.
    /// </summary>
    private const float RoomHeight = Screen.Height - TableHeight + Gap.Large;
    private const float StageOffset = 100;
    private const int MostStars = 5;

    [SceneAsset(CommonSceneAndTemplateRef.LockerRoomScene)]
    public static IEnumerable<SceneNode> Build()
    {
        var stand = new SceneObject("Stand").Add(new BaseballerStand());
        // The order of the arguments matters: Cells declares the stat cells inside the table, and
        // the level-up panel further down takes those same cells.
        var canvas = RootCanvas(
                "SceneLockerRoomUI",
                SortingOrder,
                Page.Header("", Page.Back().As(out var back), IconButton("Home", "home").At(Anchor.Right, -Gap.Margin, 4).As(out var home))
                    .As(out var header),
                Facts(out var shortPosition, out var position, out var nation, out var points)
                    .At(Anchor.TopLeft, Gap.Margin, -Sizes.HeaderHeight - Gap.Small),
                IconButton("Previous", "chevron_left").CenteredAt(Anchor.TopLeft, 90, -680).As(out var previous),
                IconButton("Next", "chevron_right").CenteredAt(Anchor.TopRight, -90, -680).As(out var next),
                Column(
                        "Table",
                        Gap.Small,
                        Row(
                            Gap.None,
                            Label("Level", TextRole.Heading).As(out var level),
                            Label("LevelCap", TextRole.Heading).Colored(Palette.SecondaryText).As(out var cap),
                            Spacer(Gap.Medium),
                            Stars("Stars", MostStars).As(out var stars),
                            Spacer(),
                            TeamParts.Abilities(96).As(out var abilities)),
                        StatsPieces.Cells(out var cells))
                    .On(Surface.Footer).Padded(new Insets(Gap.Margin, Gap.Large, Gap.Margin, 0)).Aligned(Anchor.Top)
                    .AcrossBottom(TableHeight),
                UpgradeTemplate.Rank(out var styles, out var release).As(out var rank),
                UpgradeTemplate.LevelUp(cells).As(out var training))
            .With(new SceneCover { CoveredScene = CommonSceneAndTemplateRef.HomeScene });
        // The pitching styles are placed under a root that lies in the rank panel, not in this
        // table. That is why the manager opens the rank panel before it fills the table.
        var table = canvas.SceneObject.Add(new LockerRoomStatsTable
        {
            AbiliteTable = abilities,
            NationValue = nation,
            FieldPositionValue = shortPosition,
            LockerRoomStatCells = cells,
            StyleTemplate = StatsPieces.PitchingStyle(),
            StyleRoot = styles,
        });
        // The two optional ability buttons are left unset, as this layout trains in a panel of its
        // own; the manager checks them for null. The name goes into the header's label, which is
        // built empty.
        var manager = new SceneObject(nameof(LockerRoomManager)).Add(new LockerRoomManager
        {
            StatsTable = table,
            Stand = stand,
            RankPanel = rank,
            LevelUpPanel = training,
            Abilities = abilities,
            LevelStars = stars,
            BaseballerNameTxt = header.Label,
            BaseballerPositionTxt = position,
            BaseballerLevelTxt = level,
            MaxLevelByRarityTxt = cap,
            APTxt = points,
            Arrows = [previous, next],
            LockerRoomRootCanvas = canvas.Transform,
        });
        // The rank panel's button goes to InOnPressUpgrade, not straight to the promotion, because
        // the same button leads to training while no promotion is due.
        canvas.Wiring(back, manager.InOnPressBack).Wiring(home, manager.InOnPressHome)
            .Wiring(previous, manager.InOnSelectPreviousBaseballer).Wiring(next, manager.InOnSelectNextBaseballer)
            .Wiring(release, manager.InOnReleasePress).Wiring(rank.ButtonUpgrade, manager.InOnPressUpgrade)
            .Wiring(training.ButtonLevelUp, manager.InOnLevelUpPress);
        return [Room(), Stage(stand), canvas, manager];
    }

    /// <summary>For the home scene. The fade's canvas has a parent, so that the locker room does not hide it with home's.</summary>
    public static LockerRoomSceneLoader Loader() => Box(
            nameof(LockerRoomSceneLoader),
            RootCanvas("Fade", FadeOrder, Blocker("Cover", Palette.Night)).Stretched().With(new CanvasGroup().As(out var fade)).Inactive())
        .Sized(Screen.Width, Screen.Height).Also(root => root.Transform.Position = Screen.Bounds.Center.WithZ())
        .Add(new LockerRoomSceneLoader { MainCanvasGroup = fade });

    /// <summary>
    /// The labels are made before the column so that they can be handed out. All but the caption
    /// stay empty here, and are filled when a baseballer is shown.
    /// </summary>
    private static StackLayout Facts(out Label shortPosition, out Label position, out Label nation, out Label points)
    {
        (shortPosition, position) = (
            Label("Short", TextRole.Number).Wide(56), Label("Position", TextRole.Tag).Aligned(Anchor.Left).Wide(220));
        (nation, points) = (Label("Nation", TextRole.Tag), Label("Points", TextRole.Number).InSize(40));
        return Column(
                "Facts",
                Gap.Tiny,
                Row(Gap.Tiny, shortPosition, position),
                Row(Gap.Tiny, Icon("Flag", "flag", 56), nation),
                Row(Gap.Tiny, Icon("Bolt", "bolt", 56), Label("Caption", TextRole.Tag, "AP"), points))
            .Aligned(Anchor.Left).On(Surface.Raised).Padded(new Insets(Gap.Small, Gap.Small, Gap.Small, Gap.Medium));
    }

    /// <summary>
    /// The picture is made larger by the 16:9 scale that its component applies again on waking:
    /// width / 0.9 * 0.9 gives the screen's width. This canvas has the same order as the interface,
    /// so it is the sorting layer that sets them apart.
    /// </summary>
    private static Canvas Room() => RootCanvas(
            "Room",
            SortingOrder,
            Picture("Lockers", Assets.Get<Sprite>("team/locker_room"))
                .Sized(Screen.Width / LockerRoomBackgroundConfigment.BGSize16_9.X, RoomHeight / LockerRoomBackgroundConfigment.BGSize16_9.Y)
                .At(Anchor.Top).With(new LockerRoomBackgroundConfigment()),
            Icon("Crest", sprite: null, 190).At(Anchor.TopRight, -Gap.Large, -Sizes.HeaderHeight - Gap.Small).As(out var crest)
                .With(new UpdateAvatarUser { Avatar = crest }))
        .Also(canvas => canvas.SortingLayer = SortingLayer.Backdrop);

    /// <summary>It lies far from home's baseballer, who is on the same layer.</summary>
    private static SceneObject Stage(BaseballerStand stand)
    {
        // Measured from the bottom: it starts at TableHeight - Gap.Large, just behind the table's
        // edge, and ends Gap.Medium above the header's lower edge.
        var viewport = new Rect(0, Screen.Height - RoomHeight, Screen.Width, RoomHeight - Sizes.HeaderHeight + Gap.Medium);
        // The mask has only bit 16 set, the layer on which the stand spawns its models; a change
        // of that constant carries over to both.
        var camera = new SceneObject("Camera")
            .With(new Camera { Viewport = viewport, CullingMask = 1 << BaseballerStand.ModelLayer, FieldOfView = 26 });
        // The camera stands 5.6 in front of the stand and is turned by 180 degrees to look back at
        // it.
        camera.Transform.LocalPosition = new(0, 1.55f, 5.6f);
        camera.Transform.LocalEulerAngles = new(6, 180, 0);
        // Camera and stand move together as children, so the offset leaves the framing unchanged.
        return new SceneObject("Stage").Containing(camera, stand).Also(stage => stage.Transform.Position = new(StageOffset, 0, 0));
    }
}
