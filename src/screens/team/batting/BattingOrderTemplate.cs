/*
 * Builds the batting-order page: a scrolling column of nine rows between a header and a footer,
 * with two sets of bottom buttons that take turns. Build makes the rows first, lays out the page
 * around them, then hands the controls to TeamUIBattingOrderPage and wires the buttons to it.
 * BatterRow does the same for a single row and its TeamUIBattingOrderItem, and GemGroup supplies
 * the pattern from which that item shows its gem scores. Text, sprites and the choice of visible
 * parts are left to those components at run time.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Team;

/// <summary>The batting-order page and its rows.</summary>
internal static class BattingOrderTemplate
{
    /// <summary>
    /// The page fills and saves no more rows than this, and no more than the preset's order holds:
    /// an order of 7 touches the first seven rows only.
    /// </summary>
    private const int Batters = 9;
    /// <summary>
    /// Also sets where the list ends: its bottom inset is this less Gap.Small, so the list reaches
    /// that far under the footer.
    /// </summary>
    private const float FooterHeight = 180;
    /// <summary>
    /// Shared by the page buttons and the Cancel row, so Cancel appears at the height of the
    /// buttons it replaces.
    /// </summary>
    private const float ButtonsAbove = 26;

    /// <summary>
    /// A row is the face beside two lines, the name with the stats and then the gems with the abilities, as low as they read well: the
    /// nine rows end well above the buttons, and the band that they leave there is where the trainer speaks of the order without
    /// standing over a batter or a button.
    /// </summary>
    private const float AvatarSize = 108;

    /// <summary>The line of gems and abilities.</summary>
    private const float LineHeight = 56;

    /// <summary>
    /// Less than LineHeight, which leaves 12 units of the line free around a gem.
    /// </summary>
    private const float GemSize = 44;

    /// <summary>
    /// Cancel and the tap-anywhere area share one handler because they end different stages of the
    /// same choice: the area is active while a row shows its options, Cancel while a row waits for
    /// its partner.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.TeamUIBattingOrderPage))]
    public static SceneObject Build()
    {
        // Spread into an array at once because the rows are used twice, as children of the column
        // and as BaseballerUIDisplayerList. A lazy query would run again on each pass and build
        // other rows. The position in the array is the slot in the batting order.
        TeamUIBattingOrderItem[] rows = [.. Enumerable.Range(0, Batters).Select(_ => BatterRow())];
        return Page.Create(
                nameof(TeamUIBattingOrderPage),
                ScrollView(
                    "List", Column("Rows", Gap.Tiny, rows).Filled().Padded(new Insets(Gap.Margin, Gap.Medium, Gap.Margin, Gap.Medium)))
                    .Stretched(new Insets(0, TeamParts.HeaderHeight - Gap.Small, 0, FooterHeight - Gap.Small)).As(out var list),
                TeamParts.Header(BackButton().As(out var back)).As(out var header),
                Panel("Footer", Surface.Footer).AcrossBottom(FooterHeight).With(new CanvasGroup().As(out var footer)),
                TeamParts.Buttons(
                    ButtonsAbove,
                    TeamParts.PageButton("Home", "Home", Tone.Navy).As(out var home),
                    TeamParts.PageButton("Reserves", "Reserves", Tone.Blue).As(out var reserves),
                    TeamParts.PageButton("AutoFill", "AutoFill", Tone.Green).As(out var autoFill)).As(out var buttons),
                Row(
                    "Swapping",
                    Gap.Large,
                    Button("Cancel", "Cancel", Tone.Red).As(out var cancel))
                    .At(Anchor.Bottom, 0, ButtonsAbove).Inactive().As(out var swapping),
                TeamParts.TapAnywhere("TouchCancel").As(out var tapAnywhere))
            .With(new TeamUIBattingOrderPage
            {
                ViewID = nameof(TeamUIBattingOrderPage),
                IsFullScreen = true,
                Header = header,
                MainScrollRect = list,
                BaseballerUIDisplayerList = rows,
                ButtonClose = swapping,
                OtherButtons = buttons,
                GroupBottom = footer,
                TouchCancel = tapAnywhere,
            }.As(out var page))
            .Wiring(back, page.InOnPressBack)
            .Wiring(header.Previous, page.InOnSelectPreviousBattingOrderPreset)
            .Wiring(header.Next, page.InOnSelectNextBattingOrderPreset)
            .Wiring(home, page.InOnPressTeam)
            .Wiring(reserves, page.InOnPressTeamReserves)
            .Wiring(autoFill, page.InOnPressAutoFill)
            .Wiring(cancel, page.InOnUserCancelSelectItem)
            .Wiring(tapAnywhere, page.InOnUserCancelSelectItem);
    }

    /// <summary>
    /// Border and Options lie outside the row's layout and start inactive, so showing them does not
    /// push the name, stats or gems aside. Options has a canvas of its own, sorted by
    /// TeamParts.LiftedOrder instead of by the row's place in the page, and a raycaster so that its
    /// buttons take taps on that canvas.
    /// </summary>
    private static TeamUIBattingOrderItem BatterRow()
    {
        var row = Row(
                "TeamBattingOrderItem",
                Gap.Small,
                Picture("Border", Surface.Rim(Tone.Yellow).Sprite).Stretched().OutsideLayout().Inactive().As(out var border),
                Label("Index", TextRole.Number).Wide(76).As(out var index),
                Icon("Avatar", sprite: null, AvatarSize)
                    .Containing(TeamParts.UpgradeBadge().CenteredAt(Anchor.TopLeft, 8, -22).As(out var badge)).As(out var avatar),
                Column(
                    Gap.None,
                    Row(
                        Gap.Medium,
                        Label("Name", TextRole.Heading).InSize(44).Aligned(Anchor.Left).FillingWidth().As(out var name),
                        Label("Power", TextRole.Tag).Colored(Palette.SecondaryText).As(out var power),
                        Label("Control", TextRole.Tag).Colored(Palette.SecondaryText).As(out var control)).FillingWidth(),
                    Row(Gap.Tiny, Row("Gems", Gap.Small).As(out var gems), Spacer(), TeamParts.Abilities(LineHeight).As(out var abilities)))
                        .FillingWidth(),
                // The well reaches into the row's padding, so that it also covers the count that hangs off the last ability's corner.
                Row(
                    "Options",
                    Gap.Small,
                    Button("Info", "Info", Tone.Blue).Small(220).As(out var info),
                    Button("Swap", "Swap", Tone.Green).Small(220).As(out var swap))
                    .On(Surface.Well).At(Anchor.Right, -Gap.Tiny).OutsideLayout().Popping().Inactive()
                    .With(new Canvas { OverrideSorting = true, SortingOrder = TeamParts.LiftedOrder }, new Raycaster()).As(out var options))
            .On(Surface.Raised).Padded(new Insets(Gap.Small, Gap.Small, Gap.Medium, Gap.Small)).With(new Button().As(out var button));
        // The item comes after the row is complete, since it needs the row's controls and a
        // timeline that animates the row itself. That timeline opens the row from flat to full
        // height over Pace.Pop; the page restarts it when a batter is exchanged, the order is
        // auto-filled or the preset changes.
        return row.SceneObject.Add(new TeamUIBattingOrderItem
        {
            IndexText = index,
            PlayerNameText = name,
            BaseballerAvatar = avatar,
            PowerStatText = power,
            ControlStatText = control,
            Abilities = abilities,
            RootGemStats = gems.Transform,
            GemStatsTemplate = GemGroup(),
            Badge = badge,
            Options = options,
            Border = border,
            TimelineSwap = row.SceneObject.Add(
                new TimelineDirector { Timeline = [Track.Animate(row).ScaleY((0, 0), (Pace.Pop, 1, Ease.OutBack))] }),
        }.As(out var item))
            .Wiring(button, item.InOnClickItem)
            .Wiring(info, item.InOnPressInfoOnSelectItem)
            .Wiring(swap, item.InOnPressSwapOnSelectItem);
    }

    /// <summary>
    /// The negative gap makes neighbouring gems overlap, so a score shared by several gems takes
    /// less width. Neither the group nor its gem image is placed in the row here: both are
    /// patterns, handed to ShowFirst when scores are shown.
    /// </summary>
    private static TeamUIBattingOrderItemGemStatsGroup GemGroup() =>
        Row("GemGroup", 2, Row("Icons", -Gap.Small).As(out var icons), Label("Score", TextRole.Number).InSize(36).As(out var score))
            .SceneObject.Add(new TeamUIBattingOrderItemGemStatsGroup
            {
                RootGem = icons.Transform,
                DefaultGemImage = Icon("Gem", sprite: null, GemSize),
                ScoreText = score,
            });
}
