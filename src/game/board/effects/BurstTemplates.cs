/*
 * Builds three short effects, each a box of glows, rings and particles. The nodes captured by the
 * out variables are the ones that the tracks passed to Lasting animate. Flare and Widen hold the
 * timing that the effects share, so changing either alters all three.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>How gems break and appear.</summary>
internal static class BurstTemplates
{
    /// <summary>
    /// The longest track takes 0.5 seconds and the embers at most 0.55, so both finish before the
    /// effect ends.
    /// </summary>
    private const float Lifetime = 0.9f;

    /// <summary>
    /// A copy of the gem swells to 1.2 by 0.05 seconds and is gone by 0.15, leaving the shards.
    /// </summary>
    public static SceneObject Shatter(Sprite gem, Tone tone) => Box(
            "Shatter",
            Glow("Flash", tone.Body, 230).Shedding().As(out var flash),
            Icon("Ghost", gem, BoardMetrics.Gem).Containing(Icon("Heat", gem).Stretched().Shedding()).As(out var ghost),
            Ring(tone.Light, 190).As(out var ring),
            Particles("Shards", BoardParticles.Shards(tone)))
        .Lasting(Lifetime, Animate(ghost).Scale((0, 1), (0.05, 1.2f), (0.15, 0, Ease.InQuad)), Flare(flash, 0.3), Widen(ring, 0.3));

    public static SceneObject Blast() => Box(
            "Blast",
            Glow("Flash", Tone.Orange.Body, 760).Shedding().As(out var flash),
            Particles("Flames", BoardParticles.Flames),
            Glow("Core", Color.White, 380).Shedding().As(out var core),
            Ring(Tone.Yellow.Light, 380).As(out var ring),
            Particles("Embers", BoardParticles.Embers).Shedding())
        .Lasting(Lifetime, Flare(flash, 0.45), Flare(core, 0.2), Widen(ring, 0.5, to: 2.3f));

    public static SceneObject Prism() => Box(
            "Prism",
            Glow("Flash", Color.White, 460).Shedding().As(out var flash),
            Ring(Tone.Purple.Light, 380).As(out var ring),
            Particles("Sparkles", BoardParticles.Prism))
        .Lasting(Lifetime, Flare(flash, 0.3), Widen(ring, 0.45, to: 1.5f));

    private static Image Ring(Color color, float size) => Picture("Ring", Art.Effect("ring")).Sized(size).Colored(color).Shedding();

    /// <summary>
    /// For 0.3 seconds, the light reaches full size at 0.1 and fades from 0.075 until the end.
    /// </summary>
    private static AnimationTrack Flare(SceneNode light, double seconds) =>
        Animate(light).Scale((0, 0.7f), (seconds / 3, 1, Ease.OutQuad), (seconds, 0.8f)).FadeOut(at: seconds / 4, seconds * 0.75);

    /// <summary>
    /// The target scale multiplies the drawn size: Blast's ring of 380 grows to 2.3 times that,
    /// 874, in 0.5 seconds, fading from 0.125 on.
    /// </summary>
    private static AnimationTrack Widen(SceneNode ring, double seconds, float to = 1) =>
        Animate(ring).Scale((0, 0.3f), (seconds, to, Ease.OutCubic)).FadeOut(at: seconds / 4, seconds * 0.75);
}
