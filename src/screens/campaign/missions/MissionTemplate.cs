/*
 * Builds the mission list page and the row that it repeats. Build lays out the list, the level
 * heading and the title bar, catches the parts that change at run time in out variables and hands
 * them to a MissionUI. MissionRow does the same for one ItemMissionBase, which MissionUI gives to
 * the scroller as its template.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The list of a tour's missions.</summary>
internal static class MissionTemplate
{
    /// <summary>
    /// The calls run in order, so list, level and title are set before the MissionUI initializer
    /// reads them, and screen before Wiring ties the back button to it.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.MissionPopup))]
    public static SceneObject Build() => Page.Create(
            nameof(MissionUI),
            ListViews.Snapping("Missions", Axis.Vertical, Gap.Medium, Gap.Margin)
                .Stretched(new Insets(0, CampaignParts.HeaderBottom + 90, 0, 0)).As(out var list),
            Label("Level", TextRole.Heading).AcrossTop(80, below: CampaignParts.HeaderBottom + Gap.Tiny).As(out var level),
            CampaignParts.Heading(string.Empty, out var title, out var back))
        .With(new MissionUI
        {
            ViewID = nameof(MissionUI),
            IsFullScreen = true,
            TextLevel = level,
            TextFinishMission = title,
            ItemMissionBaseTemplate = MissionRow(),
            ScrollSnap = list,
        }.As(out var screen))
        .Wiring(back, screen.OnCloseClicked);

    /// <summary>
    /// The text column keeps 220 clear on the left for the icon and 280 on the right for the play
    /// button. The row shows 0 stars until SetupListStar is called.
    /// </summary>
    private static ItemMissionBase MissionRow() => Panel(
            "Mission",
            Surface.Raised,
            Icon("Icon", "stadium", 170).At(Anchor.Left, Gap.Medium),
            Column(
                    Gap.None,
                    Label("Name", TextRole.Heading).As(out var name),
                    Label("Opponent", TextRole.Caption).Wrapping(false).As(out var opponent),
                    Row(Gap.Small, Stars("Stars", 3, 44).Also(row => row.Show(0)).As(out var stars), Tag("Mode", string.Empty, Tone.Orange).As(out var mode)))
                .Aligned(Anchor.Left).Stretched(new Insets(220, 0, 280, 8)),
            Button("Play", "Play", Tone.Green).Small(220).At(Anchor.Right, -Gap.Large).As(out var play),
            Icon("Lock", "lock", 96).At(Anchor.Left, 110, -40).As(out var padlock))
        .Sized(Sizes.ContentWidth, 236).SceneObject.Add(new ItemMissionBase
        {
            TextMission = name,
            TextOpponentName = opponent,
            TextMode = mode.Label,
            ListStar = stars,
            ButtonPlay = play,
            LockUI = padlock,
        });
}
