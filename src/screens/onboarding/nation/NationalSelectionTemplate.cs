/*
 * Lays out the nation popup as a title over a vertical list that snaps to its rows. Nation builds
 * the one row that the list uses as its template, so the rows differ only in what NationalElement
 * fills in. The popup also gets the variable that holds the canvas on which the club popup opens.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The nations, one under another.</summary>
internal static class NationalSelectionTemplate
{
    /// <summary>
    /// Sets both the row's own height and the height of the list's box: three rows of 220, each
    /// with a small gap, so 660 and three gaps.
    /// </summary>
    private const float RowHeight = 220;
    private const int RowsInView = 3;

    [Asset(nameof(CommonSceneAndTemplateRef.NationalSelectionPopup))]
    public static SceneObject Build() => Popup.Create(
            nameof(NationalSelectionPopup),
            Popup.Title("Pick a nation"),
            Box("Nations", ListViews.Snapping("List", Axis.Vertical, Gap.Small).As(out var list))
                .High(RowsInView * (RowHeight + Gap.Small)).FillingWidth())
        .With(new NationalSelectionPopup
        {
            ViewID = nameof(NationalSelectionPopup),
            ScrollSnap = list,
            NationalElementTemplate = Nation(),
            VarRootCanvasFTUE = GameVariables.RootCanvasFTUE,
        });

    private static NationalElement Nation()
    {
        // The name's insets leave 320 for the flag, which is 240 wide, and 120 for the chevron.
        var button = Pressable(Panel(
                "Nation",
                Surface.Raised,
                Icon("Flag", sprite: null).Sized(240, 170).At(Anchor.Left, Gap.Large).As(out var flag),
                Label("Name", TextRole.Title).Aligned(Anchor.Left).Stretched(new Insets(320, 0, 120, 0)).As(out var name),
                Icon("Onward", "chevron_right").At(Anchor.Right, -Gap.Large))
            .High(RowHeight));
        return button.SceneObject.Add(new NationalElement { NationName = name, Flag = flag }.As(out var row)).Wiring(button, row.OnClicked);
    }
}
