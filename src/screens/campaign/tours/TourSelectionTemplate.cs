/*
 * Builds the tour page from a carousel, a heading with back and home, and a hidden celebration.
 * Card makes the TourItemUI that serves as the carousel's template, with its pictures left empty
 * for SetData to fill, and Overlay makes the TourOverlay; Build hands both to TourSelectionUI.
 * Layout and animations are set here, and the components receive the finished parts through their
 * initializers.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The carousel of tours, its cards and its celebration.</summary>
internal static class TourSelectionTemplate
{
    /// <summary>
    /// Used for the card and for the box around it, so the two stay equally wide; the name ribbon
    /// is 20 narrower, at 840.
    /// </summary>
    private const float CardWidth = 860;
    /// <summary>
    /// Much of the card is placed from this. The picture starts at 26 and ends at 636, the ribbon
    /// is centred on 640, the stadium name runs from 710 to 774 and the groups below start at 790.
    /// </summary>
    private const float PictureHeight = 610;

    /// <summary>
    /// The heading's label is dropped with out _ because the title is fixed. The screen is caught
    /// by As before the two Wiring calls, which need it for their handlers.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.TourSelectionPopup))]
    public static SceneObject Build() => Page.Create(
            nameof(TourSelectionUI),
            ListViews.Carousel("Tours", Gap.Large).Stretched(new Insets(0, CampaignParts.HeaderBottom, 0, 0)).As(out var carousel),
            CampaignParts.Heading("Tours", out _, out var back, out var home),
            Overlay().As(out var overlay))
        .With(new TourSelectionUI
        {
            ViewID = nameof(TourSelectionUI),
            IsFullScreen = true,
            ScrollSnap = carousel,
            TourItemUITemplate = Card(),
            Overlay = overlay,
        }.As(out var screen))
        .Wiring(back, screen.ClosePopup)
        .Wiring(home, screen.BackToHome);

    /// <summary>
    /// The Open and Locked columns get the same insets and so lie on the same spot; TourItemUI
    /// shows one of them at a time.
    /// </summary>
    private static TourItemUI Card()
    {
        var card = Panel(
            "Card",
            Surface.Window,
            Picture("Picture", sprite: null).AcrossTop(PictureHeight, below: 26, sides: 26).As(out var picture),
            Icon("Logo", sprite: null, 330).CenteredAt(Anchor.Top, 0, -320).As(out var logo),
            Row("StarCount", Gap.None, Label("Stars", TextRole.Value).As(out var stars)).On(Surface.Pill).At(Anchor.TopRight, -48, -48),
            Ribbon("Name").Sized(CardWidth - 20, 140).CenteredAt(Anchor.Top, 0, -PictureHeight - 30).As(out var name),
            Label("Stadium", TextRole.Heading).Colored(Palette.SecondaryText).AcrossTop(64, below: PictureHeight + 100, sides: Gap.Large)
                .As(out var stadium),
            Column(
                    "Open",
                    Gap.Medium,
                    Row(
                            Gap.Small,
                            Label("Caption", TextRole.Body, "Next opponent").Wrapping(false),
                            Spacer(),
                            Icon("Crest", sprite: null, 104).As(out var crest),
                            Label("Opponent", TextRole.Heading).As(out var opponent))
                        .On(Surface.Well).FillingWidth(),
                    CampaignParts.StarReward("Press To Claim", isOnTourCard: true).FillingWidth().As(out var reward),
                    Button("Play", "Play", Tone.Green).Large().As(out var play))
                .Stretched(new Insets(Gap.Large, PictureHeight + 180, Gap.Large, Gap.Large)).As(out var open),
            Column(
                    "Locked",
                    Gap.Medium,
                    Icon("Lock", "lock", 190).As(out var padlock),
                    Requirement("Finish Previous Tour").As(out var previous),
                    Requirement("Stars").As(out var enough))
                .Stretched(new Insets(Gap.Large, PictureHeight + 180, Gap.Large, Gap.Large)).As(out var locked));
        // The card sits in a box of its own size because the animations scale the card: Disappear
        // ends at 0.85, which is 731 wide, while the box keeps its 860. root is caught before Add,
        // as the Motion calls hang their directors under it. In Tick the toggles pop at 0 and 0.3,
        // and the padlock shakes from 0.5 to 1.
        return Box("TourItem", card.Sized(CardWidth, 1400)).Sized(CardWidth, 1400).As(out var root).Add(new TourItemUI
        {
            PlayButton = play,
            TourBG = picture,
            TourLogo = logo,
            TourNameText = name.Label,
            StadiumName = stadium,
            GroupBottom = open,
            GroupRequest = locked,
            LevelRequest = previous,
            StarRequest = enough,
            GroupRewards = reward,
            StarProgress = stars,
            NextOpponentAvatar = crest,
            NextOpponentName = opponent,
            TLAppear = Motion(root, "Appear", [Animate(card).Pop(0, 0.5, from: 0.85f), Animate(logo).Pop(0.1, 0.5, from: 0.4f)]),
            TLDisappear = Motion(root, "Disappear", [Animate(card).Scale((0, 1), (0.3, 0.85f))]),
            TLOldTour = Motion(root, "OldTour", [Animate(logo).Pop(0, 0.6, from: 1.5f)]),
            TLTick = Motion(
                root,
                "Tick",
                [
                    Animate(previous).Pop(0, 0.35, from: 1.2f),
                    Animate(enough).Pop(0.3, 0.35, from: 1.2f),
                    Animate(padlock).Rotation((0.5, 0), (0.65, 16), (0.8, -16), (1, 0)),
                ]),
        });
    }

    /// <summary>
    /// The node is named after the text without spaces, as in FinishPreviousTour. It takes no
    /// touches, since TourItemUI sets the tick from the player's progress.
    /// </summary>
    private static ThemedToggle Requirement(string text) => Checkbox(text.Replace(" ", string.Empty), text).Wide(600).Untouchable();

    /// <summary>
    /// Gives the motion a scene object of its own under root, so that one card can hold several
    /// directors, and returns the director for TourItemUI to play.
    /// </summary>
    private static TimelineDirector Motion(SceneNode root, string name, Timeline timeline) =>
        new SceneObject(name).Add(new TimelineDirector { Timeline = timeline }).Also(director => root.Containing(director));

    /// <summary>
    /// Starts inactive with a timeline that plays on enabling, so the entrance runs when
    /// TourOverlay.Present activates it. The parts pop in turn, from the frame at 0.1 to the name
    /// at 0.8, which takes 0.4 and ends at 1.2. The button is on the backdrop and the frame takes
    /// no touches, so a tap on the frame can reach it; TapToContinue then deactivates the overlay,
    /// which also ends the wait in Present.
    /// </summary>
    private static TourOverlay Overlay() => Box(
            "TourOverlay",
            Backdrop().With(new Button().As(out var tap)),
            Sunburst("Rays", Palette.Gold.WithAlpha(0.3f), 1700).At(Anchor.Center, 0, 60),
            Panel("Frame", Surface.Selected, Picture("Picture", sprite: null).Stretched(new Insets(22, 22, 22, 30)).As(out var picture))
                .Untouchable().Sized(940, 720).At(Anchor.Center, 0, 60).As(out var frame),
            Icon("Logo", sprite: null, 420).At(Anchor.Center, 0, 90).As(out var logo),
            Label("Headline", TextRole.Hero).Shaded(Tone.Yellow).Sized(Sizes.ContentWidth, 190).At(Anchor.Center, 0, 580)
                .As(out var headline),
            Ribbon("Name").Sized(900, 140).At(Anchor.Center, 0, -310).As(out var name),
            Row("Unlocked", Gap.Small, Icon("Lock", "unlock", 96), Label("Label", TextRole.Title, "Unlocked")).At(Anchor.Center, 0, -470)
                .As(out var unlocked),
            Particles("Confetti", Effects.ConfettiRain).AcrossTop(10))
        .Stretched().Inactive().As(out var root)
        .With(new TimelineDirector
        {
            PlayOnEnable = true,
            Timeline =
            [
                Animate(root).FadeIn(0, 0.2),
                Animate(frame).Pop(0.1, 0.4),
                Animate(logo).Pop(0.4, 0.5),
                Animate(headline).Pop(0.6, 0.4),
                Animate(name).Pop(0.8, 0.4),
            ],
        })
        .Add(new TourOverlay
        {
            Background = picture,
            Logo = logo,
            Headline = headline,
            TextTourName = name.Label,
            TextUnlocked = unlocked,
        }.As(out var overlay))
        .Wiring(tap, overlay.TapToContinue);
}
