/*
 * Builds the node tree of the reserves page and hands the parts that change at run time to a new
 * TeamReservesUIModal. The release buttons are made first because each card takes one in, and they
 * are wired last because their handler belongs to the page. In between, the cards go into a grid,
 * the grid into a scroll view and that into the page, with As catching nodes on the way.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Team;

/// <summary>The reserves page: a scrolling grid of cards.</summary>
internal static class ReservesTemplate
{
    private const int Columns = 4;

    /// <summary>The tutorial finds a card by its path, so those that a new player can fill have names of their own.</summary>
    private const int NamedCards = 12;

    [Asset(nameof(CommonSceneAndTemplateRef.TeamReservesUIModal))]
    public static SceneObject Build()
    {
        ThemedButton[] releases = [.. Enumerable.Range(0, NamedCards).Select(_ => Button("Release", "Release", Tone.Red))];
        // Index 0 gives Reserve1 and index 11 gives Reserve12. The page keeps this same list and
        // uses its first card as the pattern when a roster needs more than twelve.
        List<TeamUIBaseballerItem> cards =
            [.. releases.Select((release, index) => TeamCardTemplate.Build($"Reserve{index + 1}", furtherOption: release))];
        // Kept out of the layout so that it takes up no cell of the grid. The negative bottom
        // inset stretches it a screen's height below the grid, so a tap under a short list still
        // reaches it.
        var tapAnywhere = TeamParts.TapAnywhere("BGClose").OutsideLayout().Stretched(new Insets(0, 0, 0, -Screen.Height));
        var grid = Grid(
                "Cards",
                Columns,
                new(Sizes.CardWidth, Sizes.CardHeight),
                Gap.Medium,
                [tapAnywhere, TeamCardTemplate.Frame("Frame", Tone.Yellow).As(out var frame), .. cards])
            .Padded(new Insets(Gap.Margin, Gap.Large, Gap.Margin, Gap.Large));
        var root = Page.Create(
                nameof(TeamReservesUIModal),
                ScrollView("List", grid).Also(view => view.SceneObject.Add<ReservesListDrag>())
                    .Stretched(new Insets(0, Sizes.HeaderHeight - Gap.Small, 0, 0)).As(out var list),
                Page.Header(
                    "Reserves", Page.Back().As(out var back), IconButton("Home", "home").At(Anchor.Right, -Gap.Margin, 4).As(out var home)))
            .With(new TeamReservesUIModal
            {
                ViewID = nameof(TeamReservesUIModal),
                IsFullScreen = true,
                BaseballerUIDisplayerList = cards,
                FrameObject = frame,
                ButtonBGClose = tapAnywhere,
                RootBaseBallers = grid.Transform,
                ScrollRect = list,
            }.As(out var page));
        // One handler serves all the buttons without being told the card: it acts on
        // CurrentShowOptionItem, the card whose options are open.
        Array.ForEach(releases, release => root.Wiring(release, page.InOnPressRelease));
        return root.Wiring(back, page.InOnPressBack).Wiring(home, page.InOnPressTeamButton).Wiring(tapAnywhere, page.InOnCloseOptionButton);
    }
}
