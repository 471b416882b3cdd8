using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>How an emitter's particles are born, move and look, in logical pixels, seconds and degrees anticlockwise from right.</summary>
[Shared]
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one at random; with none they are plain squares.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    /// <summary>Each particle takes one at random, which the emitter's own colour tints.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>Particles that are born together when the emitter plays.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second for as long as the emitter plays.</summary>
    public float Rate { get; init; }

    /// <summary>Leaves a trail: one particle each time the emitter has moved this far. Best in <see cref="WorldSpace"/>.</summary>
    public float Spacing { get; init; }

    /// <summary>How long a stream or trail goes on.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public int MaxParticles { get; init; } = 256;

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    public bool WorldSpace { get; init; }

    public EmitterShape Shape { get; init; }

    /// <summary>How far along its direction a particle starts; with a negative speed, a ring that falls inwards.</summary>
    public Spread Radius { get; init; }

    public Spread Lifetime { get; init; } = 1f;

    public Spread Direction { get; init; } = (0f, 360f);

    public Spread Speed { get; init; }

    /// <summary>Downwards, per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; init; }

    public Spread Size { get; init; } = 32f;

    /// <summary>Multiplies the width and the height, for streaks and strips.</summary>
    public Vector2 Stretch { get; init; } = Vector2.One;

    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Degrees per second of tumbling about the particle's own length, as paper does.</summary>
    public Spread Flutter { get; init; }

    /// <summary>Whether a particle's right side points where it flies.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>Keyed from 0 at birth to 1 at death, like the two below.</summary>
    public Curve SizeOverLife { get; init; } = new((0, 1f));

    public Curve AlphaOverLife { get; init; } = new((0.6, 1f), (1, 0f));

    public Curve<Color> ColorOverLife { get; init; } = new(Color.Lerp, (0, Color.White));
}
