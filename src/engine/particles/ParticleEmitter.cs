using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>A graphic that throws out particles in bursts, streams or trails. Disabling it stops it and clears them.</summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> _particles = [];
    private int _burstDue;
    private float _playedSeconds;
    private float _streamDue;
    private float _trailTravelled;
    private Vector2? _lastPlace;

    public ParticleEmitter() => RaycastTarget = false;

    public required ParticleStyle Style { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IgnoresTimeScale { get; set; }

    /// <summary>Multiplies every length of the style for the particles born from now on.</summary>
    public float Scale { get; set; } = 1f;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether particles are alive or still to come.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount => _particles.Count;

    /// <summary>Starts the style's burst, stream and trail later in this frame, so the emitter can still be put in place.</summary>
    public void Play()
    {
        IsEmitting = true;
        (_burstDue, _playedSeconds, _streamDue, _trailTravelled, _lastPlace) = (Style.Burst, 0f, 0f, 0f, null);
    }

    /// <summary>Emits no more, and lets the living particles run out.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var seconds = IgnoresTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        if (IsEmitting)
        {
            Emit(seconds);
        }

        Simulate(seconds);
    }

    protected override void Paint(Painter painter)
    {
        var space = Style.WorldSpace ? Matrix3x2.Identity : painter.ToScreen;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Paint(painter, Style, space, Style.Size.Max * Scale, Color);
        }
    }

    private void Emit(float seconds)
    {
        _streamDue += Style.Rate * MathF.Min(seconds, Style.Duration - _playedSeconds);
        for (var due = _burstDue + (int)_streamDue; due > 0; due--)
        {
            Spawn(PointOnShape());
        }

        if (Style.Spacing > 0)
        {
            LayTrail();
        }

        (_burstDue, _streamDue) = (0, _streamDue % 1);
        _playedSeconds += seconds;
        IsEmitting = (Style.Rate > 0 || Style.Spacing > 0) && _playedSeconds < Style.Duration;
    }

    /// <summary>Spreads particles evenly over this frame's movement, so that a fast emitter leaves no gaps.</summary>
    private void LayTrail()
    {
        var place = Transform.Position.Xy();
        var from = _lastPlace ?? place;
        var distance = Vector2.Distance(from, place);
        _lastPlace = place;
        for (_trailTravelled += distance; _trailTravelled >= Style.Spacing;)
        {
            _trailTravelled -= Style.Spacing;
            Spawn(UiRect.ScreenToLocal(Vector2.Lerp(place, from, _trailTravelled / distance)) + PointOnShape());
        }
    }

    private void Spawn(Vector2 local)
    {
        if (_particles.Count >= Style.MaxParticles)
        {
            return;
        }

        _particles.Add(Style.WorldSpace
            ? new Particle(Style, Transform.TransformPoint(local.WithZ()).Xy(), Scale * MathF.Abs(Transform.WorldScale.Y))
            : new Particle(Style, local, Scale));
    }

    private Vector2 PointOnShape()
    {
        if (Style.Shape == EmitterShape.Pivot)
        {
            return Vector2.Zero;
        }

        var rect = UiRect.Rect;
        var share = new Vector2(Cosmetic.Range(0, 1), Cosmetic.Range(0, 1));
        if (Style.Shape == EmitterShape.Outline)
        {
            // Longer sides are picked more often, so the outline is evenly filled.
            var axis = Cosmetic.Range(0, rect.Width + rect.Height) < rect.Width ? 1 : 0;
            share[axis] = MathF.Round(share[axis]);
        }

        return rect.PointAt(share);
    }

    private void Simulate(float seconds)
    {
        var speedKept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Advance(seconds, speedKept);
        }

        _particles.RemoveAll(static particle => particle.IsDead);
    }
}
