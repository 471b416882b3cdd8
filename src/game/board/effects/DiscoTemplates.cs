/*
 * Builds the two effects of a disco's light-up: the spinning ball for the disco itself and a
 * glowing, trembling copy for a gem it targets. Both run for the time that the disco views wait
 * before they break the gems, so changing that constant moves the show and the breaking together.
 */
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>The light show of a firing disco.</summary>
internal static class DiscoTemplates
{
    private const float Seconds = DiscoShow.HighlightDiscoDelayTime;
    private const int Trembles = 36;

    /// <summary>
    /// Prism's single burst is replaced by a steady rate, so sparkles keep coming. The canvas sorts
    /// one step above the match's effects.
    /// </summary>
    public static SceneObject Firing(Sprite disco) => Box(
            "DiscoFiring",
            Picture("Rays", Art.Effect("sunburst")).Sized(520).Colored(Tone.Purple.Light).Shedding().As(out var rays),
            Icon("Ball", disco, 200).As(out var ball),
            Particles("Sparkles", BoardParticles.Prism with { Burst = 0, Rate = 26, Speed = (300, 900) }))
        .With(new Canvas { OverrideSorting = true, SortingOrder = MatchSorting.Effects + 1 })
        .Lasting(
            Seconds,
            Animate(rays).Scale((0, 0), (0.3, 0.8f, Ease.OutBack), (Seconds, 1.1f)).Rotation((0, 0), (Seconds, -300, Ease.InSine)),
            Animate(ball).Scale((0, 0.7f), (0.3, 1, Ease.OutBack), (Seconds - 0.15, 1.12f), (Seconds, 0.7f, Ease.InBack))
                .Rotation((0, 0), (Seconds, 900, Ease.InQuad)));

    /// <summary>
    /// Both icons start without a sprite and are handed to the component, which gives access to
    /// them for the targeted gem.
    /// </summary>
    public static SceneObject Highlight(Tone tone) => Box(
            "DiscoHighlight",
            Glow("Glow", tone.Body, 250).Shedding().As(out var glow),
            Icon("Gem", (Sprite?)null, BoardMetrics.Gem).Containing(Icon("Heat", (Sprite?)null).Stretched().Shedding().As(out var heat))
                .As(out var gem))
        .With(new SetupVfxHighlightGemByDisco { GemSprite = gem, GemSpriteMask = heat })
        .Lasting(
            Seconds,
            Animate(glow).FadeIn(at: 0, 0.6),
            Animate(heat).Alpha((0, 0), (Seconds, 0.9f, Ease.InQuad)),
            Animate(gem).Scale((0, 1), (0.4, 1.1f, Ease.OutBack), (Seconds, 1.22f))
                .Rotation(Enumerable.Range(0, Trembles + 1).Select(Tremble)));

    /// <summary>
    /// The swing changes side on each beat and widens with time: beat 9 falls at 0.5 seconds with
    /// -2 degrees, beat 36 at 2 seconds with 8.
    /// </summary>
    private static Key<float> Tremble(int beat) => (Seconds * beat / Trembles, (beat % 2 == 0 ? 8f : -8f) * beat / Trembles);
}
