/*
 * Lays out the five tabs and the highlight, and hands them to a NavigationBarUI that runs them.
 * Tabs and pages are matched by position alone, so the tabs array, AllPage and the page index
 * constants of NavigationBarUI must keep the same order.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Home;

/// <summary>The bar of tabs along the bottom of home.</summary>
internal static class NavigationBarTemplate
{
    public const float Height = 176;

    private const float TabWidth = Screen.Width / 5f;

    public static NavigationBarUI Build(UIModal comingSoon, UIModal team, UIModal home, UIModal shop)
    {
        var group = new ToggleGroup();
        NavigationButtonUI[] tabs =
        [
            Tab("Base", "stadium", group),
            Tab("Team", "team", group),
            Tab("Home", "ball", group),
            Tab("Clan", "clan", group),
            Tab("Shop", "shop", group),
        ];
        // The marker hangs on the Team tab, at index 1. NavigationBarUI.RefreshUpgradeMarkers
        // shows or hides it and chooses between its two icons.
        tabs[NavigationBarUI.TEAM_PAGE_INDEX].Containing(
            Box("Upgrade", Icon("Level", "upgrade", 60).As(out var level), Icon("Rank", "star", 60).As(out var rank))
                .CenteredAt(Anchor.TopRight, -36, -30).As(out var marker));
        // The highlight comes before the row so that it is drawn behind the tabs. Base (0) and
        // Clan (3) share comingSoon: a switch between them moves the highlight, but TurnPages
        // finds that page already open and leaves it alone.
        return Panel(
                "NavigationBar",
                Surface.Footer,
                Picture("Highlight", Surface.Selected.Sprite).Sized(TabWidth + 12, Height + 90).At(Anchor.Bottom, 0, -50)
                    .As(out var highlight),
                Row("Tabs", Gap.None, tabs).Evenly().Filled().Stretched().With(group))
            .AcrossBottom(Height)
            .SceneObject.Add(new NavigationBarUI
            {
                TogglesBar = tabs,
                AllPage = [comingSoon, team, home, comingSoon, shop],
                BGSelected = highlight,
                ArrowUpgradeTeamManagement = marker,
                ArrowUpgradeLevel = level,
                ArrowUpgradeRank = rank,
            });
    }

    /// <summary>
    /// The icon's height set here is the resting height that NavigationButtonUI reads on waking,
    /// and from which it raises the icon by 26 when the tab is chosen.
    /// </summary>
    private static NavigationButtonUI Tab(string name, string icon, ToggleGroup group) => Box(
            $"{name}Tab",
            Icon("Icon", icon, 96).CenteredAt(Anchor.Bottom, 0, 108).As(out var picture),
            Label("Label", TextRole.Tag, name).InSize(36).Colored(Palette.SecondaryText).AcrossBottom(44, above: 12).As(out var label))
        .With(new Solid { Color = Color.Clear }, new Toggle { Group = group }.As(out var toggle))
        .Add(new NavigationButtonUI { ToggleBtn = toggle, IconBtn = picture, TextBtn = label });
}
