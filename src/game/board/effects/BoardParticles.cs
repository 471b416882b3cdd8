/*
 * Describes particle looks as plain values, which BurstTemplates and DiscoTemplates pass to
 * Particles. Some adapt a shared style from Effects with a few changes, others are set up from
 * nothing. The properties build their style on each read, and the methods tint theirs with the
 * tone they are given.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Board;

/// <summary>The kinds of particles on the board.</summary>
internal static class BoardParticles
{
    private static readonly Curve Dwindling = new((0, 1f), (1, 0f));

    /// <summary>
    /// With a speed of 0 the particles stay where they appear.
    /// </summary>
    public static ParticleStyle Twinkle => Effects.Twinkle with { Rate = 1.5f, Speed = 0, Size = (26, 48), Colors = [Color.White] };

    /// <summary>
    /// One burst in the light shade of each Spectrum tone; DiscoTemplates.Firing turns it into a
    /// steady stream.
    /// </summary>
    public static ParticleStyle Prism =>
        Effects.Sparkles with { Burst = 26, Colors = [.. Spectrum.Select(tone => tone.Light)], Speed = (500, 1500) };

    /// <summary>
    /// Thin streaks turned along their flight. The longest lives 0.55 seconds, within the 0.9 that
    /// Blast lasts.
    /// </summary>
    public static ParticleStyle Embers => new()
    {
        Sprites = [Art.Effect("streak")],
        Colors = [Color.White, Tone.Yellow.Light, Tone.Orange.Body],
        Burst = 24,
        Speed = (900, 2200),
        Drag = 5,
        Size = (70, 140),
        Stretch = new Vector2(1, 0.16f),
        FacesMotion = true,
        Lifetime = (0.3f, 0.55f),
    };

    /// <summary>
    /// Cools from yellow through orange to dark red while it swells and then shrinks to nothing.
    /// </summary>
    public static ParticleStyle Flames => new()
    {
        Sprites = [Art.Effect("disc")],
        Burst = 16,
        Radius = (10, 60),
        Speed = (400, 1200),
        Drag = 7,
        Size = (90, 160),
        Lifetime = (0.3f, 0.5f),
        SizeOverLife = new((0, 0.5f), (0.25, 1f), (1, 0f)),
        ColorOverLife = new(Color.Lerp, (0, Tone.Yellow.Light), (0.3, Tone.Yellow.Body), (0.6, Tone.Orange.Body), (1, Tone.Red.Dark)),
    };

    public static IReadOnlyList<Tone> Spectrum => [Tone.Red, Tone.Yellow, Tone.Green, Tone.Blue, Tone.Purple];

    public static ParticleStyle Shards(Tone tone) => Effects.Shards(tone) with { Radius = (10, 40), Size = (28, 54) };

    public static ParticleStyle Glints(Tone tone) =>
        Effects.Sparkles with { Burst = 8, Colors = [Color.White, tone.Light], Speed = (250, 600), Size = (28, 56) };

    /// <summary>
    /// The spacing of 11 is below the smallest size of 20, so fresh discs overlap into a line.
    /// </summary>
    public static ParticleStyle Trail(Tone tone) => new()
    {
        Sprites = [Art.Effect("disc")],
        Colors = [tone.Body, Color.Lerp(tone.Body, tone.Light, 0.5f)],
        Spacing = 11,
        WorldSpace = true,
        Size = (20, 26),
        Lifetime = 0.2f,
        SizeOverLife = Dwindling,
    };
}
