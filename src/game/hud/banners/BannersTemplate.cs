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
        HomeRun(),
        Box("HitStatus").CenteredAt(Anchor.Top, 0, -340).With(new ShowHitStatusBatter { BannerTemplate = HitBanner() }),
        Box("PitchStyle").CenteredAt(Anchor.Top, 0, -210)
            .With(new ShowPitchStyleStatusOfPitcher { BannerTemplate = PitchBanner() })).Stretched();

    private static SceneObject HomeRun()
    {
        // The celebration waits until the ball is on its way out, and leaves before the batter is home.
        const double start = 2.2, impact = start + 0.16, end = start + 2.4;
        var stage = Box(
            "Stage",
            Sunburst("Rays", Tone.Yellow.Light.WithAlpha(0.7f), 900).At(Anchor.Center).As(out var rays),
            Icon("Bats", "bats", 280).CenteredAt(Anchor.Center, 0, 50).As(out var bats),
            Box("Confetti").CenteredAt(Anchor.Center, 0, -240).Add(new ParticleEmitter { Style = Effects.Confetti }).As(out var confetti),
            Label("Title", TextRole.Hero, "Home run!").Shaded(Tone.Yellow).At(Anchor.Center).As(out var title));
        var timeline = Cue.Of(
            "Timeline",
            Animate(stage).Alpha((start, 0), (impact, 1), (end, 1), (end + Pace.Enter, 0)),
            Animate(title).Scale((start, 3), (impact, 0.9f, Ease.InCubic), (impact + 0.2, 1, Ease.OutBack), (end, 1.12f)),
            Animate(rays).Pop(impact, Pace.Pop),
            Animate(bats).Pop(impact, Pace.Pop),
            Animate(confetti).Emit(impact));
        var show = Box("Show", stage.Unseen(), timeline.Also(cue => cue.SetActive(true))).Inactive();
        return Box("HomeRun", show).CenteredAt(Anchor.Top, 0, -320).With(new HomeRunCelebration { Show = show });
    }

    private static SceneObject HitBanner()
    {
        var text = Label("Status", TextRole.Hero).Colored(Color.White).Sized(Sizes.ContentWidth, 180).Unseen();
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
