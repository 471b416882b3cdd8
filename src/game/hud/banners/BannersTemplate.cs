/*
 * Builds the two places over the field where banners appear, hung from the top centre, and the
 * banner that each place shows. The places carry the components that react to play; each is handed
 * its banner as a template and takes copies of it from the pool when there is something to say.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The banners over the field, and the places where they appear.</summary>
internal static class BannersTemplate
{
    public static SceneObject Build() => Box(
        "Banners",
        Box("HitStatus").CenteredAt(Anchor.Top, 0, -340).With(new ShowHitStatusBatter { BannerTemplate = HitBanner() }),
        Box("PitchStyle").CenteredAt(Anchor.Top, 0, -210)
            .With(new ShowPitchStyleStatusOfPitcher { BannerTemplate = PitchBanner() })).Stretched();

    private static SceneObject HitBanner()
    {
        // Starts transparent, so the banner stays blank until its show timeline fades the text in.
        var text = Label("Status", TextRole.Hero).Colored(Color.White).Sized(Sizes.ContentWidth, 180).Unseen();
        // Both timelines start inactive and play on activation, so HitStatusOfBatter starts one by
        // activating it.
        var (show, hide) = (Show(text), Cue.Of("Hide", Animate(text).FadeOut(0, Pace.Leave)));
        return Box("HitBanner", text, show, hide)
            .With(new HitStatusOfBatter { TextStatus = text, TimelineVfxShow = show, TimelineVfxHide = hide });
    }

    private static SceneObject PitchBanner()
    {
        var text = Label("Status", TextRole.Title).Unseen();
        return Box("PitchBanner", text, Show(text).As(out var show))
            .With(new PitchStyleStatusOfPitcher { TextStatus = text, TimelineVfx = show });
    }

    private static TimelineDirector Show(Label text) => Cue.Of("Show", Animate(text).FadeIn(0, Pace.Press).Pop(0, Pace.Pop, from: 2));
}
