/*
 * Lays out the club popup: a flag and a question, a grid of two columns, and Save. The grid starts
 * empty, and TeamSelectionPopup fills it with copies of the one tile built here. IndexTeamDefault
 * isn't set, so it stays 0 and the first club is the default.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The clubs' crests in a grid, under the flag of the chosen one's nation.</summary>
internal static class TeamSelectionTemplate
{
    /// <summary>
    /// Used by the grid for its cells and by Tile for the width of the name, so the two change
    /// together.
    /// </summary>
    private static readonly Vector2 TileSize = new(420, 300);

    [Asset(nameof(CommonSceneAndTemplateRef.TeamSelectionPopup))]
    public static SceneObject Build() => Popup.Create(
            nameof(TeamSelectionPopup),
            Popup.Title("Pick your club"),
            Row(
                Gap.Medium,
                Icon("Flag", "flag", 120).As(out var flag),
                Label("Message", TextRole.Body, "Whose colours will you wear?").Wrapping(false)),
            Grid("Clubs", columns: 2, TileSize, Gap.Medium).As(out var clubs),
            Button("Save", "Save", Tone.Green).Large().As(out var save))
        .With(new TeamSelectionPopup
        {
            ViewID = nameof(TeamSelectionPopup),
            RootContent = clubs.Transform,
            Icon = flag,
            TeamElementTemplate = Tile(),
        }.As(out var popup))
        .Wiring(save, popup.SaveData);

    /// <summary>
    /// A pattern to copy, handed to the popup and not placed in the layout itself.
    /// </summary>
    private static TeamElement Tile()
    {
        // Starts inactive; TeamElement switches it on when the selection matches its club.
        var mark = Panel(
            "Selected",
            Surface.Selected,
            Sunburst("Rays", Palette.Gold.WithAlpha(0.6f), 280).CenteredAt(Anchor.Center, 0, Gap.Small),
            Icon("Tick", "tick", 84).At(Anchor.TopRight, -Gap.Tiny, -Gap.Tiny));
        // The crest has no sprite yet, since the logo is loaded once the tile has its club.
        var button = Pressable(Panel(
            "Club",
            Surface.Raised,
            mark.Stretched().Inactive(),
            Icon("Crest", sprite: null, 200).At(Anchor.Top, 0, -Gap.Small).As(out var crest),
            Label("Name", TextRole.Heading).Sized(TileSize.X - Gap.Large, 64).At(Anchor.Bottom, 0, Gap.Medium).As(out var name)));
        return button.SceneObject.Add(new TeamElement { TeamName = name, TeamAvatar = crest, ImageSelected = mark }.As(out var tile))
            .Wiring(button, tile.OnClicked);
    }
}
