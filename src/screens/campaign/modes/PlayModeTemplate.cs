/*
 * Builds the page where the player picks a way to play. Build stacks the wide campaign card over a
 * row of two equal cards and passes the three, with the heading's back and home buttons, to
 * PlayModeUI, which attaches its handlers in QuorAwake. Campaign and Future each draw a card and
 * make it a button with Pressable.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The campaign's large card over the two modes that are still to come.</summary>
internal static class PlayModeTemplate
{
    [Asset(nameof(CommonSceneAndTemplateRef.PlayModePopup))]
    public static SceneObject Build() => Page.Create(
            nameof(PlayModeUI),
            Column(
                    "Modes",
                    Gap.Large,
                    Campaign().As(out var pve),
                    Row(
                        Gap.Medium,
                        Future("PVP", "bats", "Head to Head", Tone.Red).As(out var pvp),
                        Future("Event", "calendar", "Events", Tone.Purple).As(out var events)))
                .Stretched(new Insets(0, CampaignParts.HeaderBottom, 0, 0)),
            CampaignParts.Heading("Play", out _, out var back, out var home))
        .With(new PlayModeUI
        {
            ViewID = nameof(PlayModeUI),
            IsFullScreen = true,
            ButtonPVE = pve,
            ButtonPVP = pvp,
            ButtonEvent = events,
            CloseButton = back,
            HomeButton = home,
        });

    /// <summary>
    /// The ribbon is centred 720 down, on the lower edge of the picture, which starts at 22, is 700
    /// high and so ends at 722.
    /// </summary>
    private static Button Campaign() => Pressable(Panel(
            "PVE",
            Surface.Selected,
            Picture("Picture", CommonSpriteData.GetBGTourSelection(GameConst.FTUETrigger.FIRST_TOUR)).AcrossTop(700, below: 22, sides: 22),
            Icon("Trophy", "trophy", 300).Bobbing().CenteredAt(Anchor.Top, 0, -420),
            Ribbon("Title", "Campaign").CenteredAt(Anchor.Top, 0, -720),
            Label("Blurb", TextRole.Body, "Tour the ballparks, win stars and build a champion club.")
                .AcrossBottom(110, above: 44, sides: Gap.Huge))
        .Sized(984, 950).Shining());

    /// <summary>
    /// The name is only the node's; the player reads the title. The padlock and the note are fixed
    /// parts of the card and do not depend on the player's progress.
    /// </summary>
    private static Button Future(string name, string icon, string title, Tone tone) => Pressable(Column(
            name, Gap.Small, Icon("Icon", icon, 220), Label("Title", TextRole.Heading, title), Row(
                Gap.Tiny, Icon("Lock", "lock", 48), Label("Note", TextRole.Tag, "Coming soon")))
        .On(Surface.Tinted(tone)).Sized(480, 480));
}
