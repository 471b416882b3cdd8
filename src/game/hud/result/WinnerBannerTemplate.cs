/*
 * Builds the winner banner's scene and its single timeline, then hands the timeline and the crest
 * image to UIWinnerBanner. The stage starts unseen, and the timeline fades it in, lands the crest
 * and fades it all out again. The out variables in the stage's layout are what the timeline
 * animates, so the stage has to be built first.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The winner's crest slams down between crossed bats.</summary>
internal static class WinnerBannerTemplate
{
    private const float CrestHeight = 80;
    /// <summary>
    /// The moment, in timeline seconds, when the crest lands; ring, bats, rays and confetti are all
    /// timed from it, so they move together when it changes.
    /// </summary>
    private const float Impact = 0.35f;
    private const float Exit = 2.1f;

    [Asset("WinnerBannerUI")]
    public static SceneObject Build()
    {
        var stage = Box(
                "Stage",
                Blocker("Dimmer", Palette.Dimmer),
                Glow("Glow", Tone.Blue.Body, 2200).At(Anchor.Center, 0, CrestHeight),
                Sunburst("Rays", Tone.Blue.Light.WithAlpha(0.7f), 2100).Containing(Glow("Gold", Palette.Gold, 1400).At(Anchor.Center))
                    .At(Anchor.Center, 0, CrestHeight).As(out var rays),
                Icon("Bats", "bats", 860).At(Anchor.Center, 0, CrestHeight).As(out var bats),
                Icon("Ring", Art.Effect("ring"), 600).At(Anchor.Center, 0, CrestHeight).As(out var ring),
                Icon("Crest", Art.Get(Crest.DefaultKey), 620).At(Anchor.Center, 0, CrestHeight).As(out var crest),
                Box("Confetti").At(Anchor.Center, 0, -100).Add(new ParticleEmitter { Style = Effects.Confetti }).As(out var confetti))
            .Stretched().Unseen();
        // The crest shrinks from scale 3 at 0.1 to 0.92 at 0.35, settles at 1 by 0.55, then drifts
        // to 1.06 until the stage starts to fade at 2.1. The ring stays at alpha 0 until 0.34, so
        // it flashes up only on the landing.
        var timeline = Cue.Of(
            "Timeline",
            Animate(stage).FadeIn(0, Pace.Leave).FadeOut(Exit, Pace.Enter),
            Animate(crest).FadeIn(0.1, 0.15).Scale((0.1, 3), (Impact, 0.92f, Ease.InCubic), (Impact + 0.2, 1, Ease.OutBack), (Exit, 1.06f)),
            Animate(ring).Alpha((Impact - 0.01, 0), (Impact, 0.9f), (Impact + 0.5, 0))
                .Scale((Impact, 0.8f), (Impact + 0.5, 2.6f, Ease.OutCubic)),
            Animate(bats).Pop(Impact, Pace.Pop),
            Animate(rays).FadeIn(Impact, Pace.Pop),
            Animate(confetti).Emit(Impact));
        return ModalFrame.Create("WinnerBannerUI", Blocker(), stage, timeline).With(new UIWinnerBanner
        {
            TimelineWinnerBanner = timeline,
            TeamAvatarImage = crest,
            IsEnableBlur = false,
        });
    }
}
