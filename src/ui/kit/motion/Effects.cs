using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The standard kinds of particles.</summary>
public static class Effects
{
    private static readonly Curve Twinkling = new((0, 0f), (0.3, 1f), (1, 0f));

    /// <summary>A burst of golden glints from the emitter's centre.</summary>
    public static ParticleStyle Sparkles => new()
    {
        Sprites = [Art.Effect("sparkle")],
        Colors = [Color.White, Tone.Yellow.Light, Palette.Gold],
        Burst = 18,
        Speed = (300, 900),
        Drag = 4,
        Size = (36, 84),
        Spin = (-120, 120),
        Lifetime = (0.5f, 0.9f),
        SizeOverLife = Twinkling,
    };

    /// <summary>Glints that keep coming and going all over the emitter's rectangle.</summary>
    public static ParticleStyle Twinkle =>
        Sparkles with { Burst = 0, Rate = 5, Speed = (0, 30), Shape = EmitterShape.Area, Size = (28, 64) };

    /// <summary>Paper shot upwards from the emitter's centre.</summary>
    public static ParticleStyle Confetti => new()
    {
        Colors = [Tone.Red.Body, Tone.Yellow.Body, Tone.Green.Body, Tone.Blue.Body, Tone.Purple.Body, Color.White],
        Burst = 90,
        Direction = (40, 140),
        Speed = (700, 2600),
        Gravity = 1100,
        Drag = 2.4f,
        Size = (18, 30),
        Stretch = new Vector2(1, 0.6f),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Flutter = (300, 800),
        Lifetime = (1.8f, 2.8f),
    };

    /// <summary>Paper that keeps falling from the emitter's rectangle.</summary>
    public static ParticleStyle ConfettiRain =>
        Confetti with { Burst = 0, Rate = 22, Shape = EmitterShape.Area, Direction = (220, 320), Speed = (100, 500), Lifetime = (3, 4.5f) };

    /// <summary>Splinters of something that broke.</summary>
    public static ParticleStyle Shards(Tone tone) => new()
    {
        Sprites = [Art.Effect("shard")],
        Colors = [tone.Light, tone.Body, tone.Body],
        Burst = 9,
        Speed = (250, 700),
        Gravity = 2000,
        Size = (24, 48),
        Rotation = (0, 360),
        Spin = (-500, 500),
        Lifetime = (0.35f, 0.65f),
    };
}
