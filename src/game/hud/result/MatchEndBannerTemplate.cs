/*
 * Builds the closing banner as a modal with two timelines, one that sweeps the band in from the
 * left and one that carries it off to the right. Both are handed to UIMatchEndBanner, and each
 * plays when its object is activated.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>A ball streaks across the screen and leaves the band "Ball game!" behind it.</summary>
internal static class MatchEndBannerTemplate
{
    private const float Offstage = 1300;

    [Asset("MatchEndUI")]
    public static SceneObject Build()
    {
        var band = Box(
                "Band",
                Panel("Stripe", Surface.Plate(Tone.Yellow)).Stretched(new Insets(0, -18, 0, -18)),
                Panel("Plate", Surface.Plate(Tone.Red)).Stretched(),
                Label("Text", TextRole.Hero, "Ball game!").InSize(180).Colored(Color.White).OutlinedIn(Tone.Red.Dark)
                    .At(Anchor.Center, 0, 6).As(out var text),
                Icon("Ball", "ball", 220).At(Anchor.Center).As(out var ball))
            .Sized(Offstage, 270).At(Anchor.Center, 0, 160).Unseen();
        // The ball is a child of the band, so their offsets add up: it starts at -1300 + 500 =
        // -800 and ends at 900, past the band's right edge at 650. The dimmer is created within
        // these tracks, so the entrance must be built before the exit that reuses it.
        var entrance = Cue.Of(
            "In",
            Animate(Blocker("Dimmer", Palette.Dimmer).Unseen().As(out var dimmer)).FadeIn(0, Pace.Enter),
            Animate(band).FadeIn(0, Pace.Press).Rotation((0, 5)).OffsetX((0, -Offstage), (0.3, 0, Ease.OutCubic)),
            Animate(ball).OffsetX((0, 500), (0.5, 900)).Rotation((0, 0), (0.5, -500)),
            Animate(text).FadeIn(0.25, Pace.Press).Scale((0.25, 2.2f), (0.55, 1, Ease.OutBack), (1.4, 1.06f)));
        var exit = Cue.Of(
            "Out",
            Animate(dimmer).FadeOut(0, 0.3),
            Animate(band).OffsetX((0, 0), (0.3, Offstage, Ease.InCubic)).FadeOut(0.25, 0.05));
        return ModalFrame.Create("MatchEndUI", Blocker(), dimmer, band, entrance, exit)
            .With(new UIMatchEndBanner { TimelineMatchEndIn = entrance, TimelineMatchEndOut = exit, IsEnableBlur = false });
    }
}
