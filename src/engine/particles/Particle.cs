/*
 * Holds the state of one particle, most of it drawn from a style at birth and fixed from then on.
 * Advance changes only age, velocity and position, and Paint works out size, colour and angle from
 * them afresh. The emitter advances its particles by reference, since a copy would lose the step,
 * and then removes the dead ones.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>One living particle, in the space that its emitter simulates in.</summary>
internal struct Particle
{
    private readonly Sprite? _sprite;
    private readonly Color _color;
    private readonly float _lifetime;
    private readonly float _size;
    private readonly float _gravity;
    private readonly float _rotation;
    private readonly float _spin;
    private readonly float _flutter;
    private Vector2 _position;
    private Vector2 _velocity;
    private float _age;

    /// <summary>
    /// Scale applies to lengths only, not to times or angles. One heading serves offset and
    /// velocity: at 90 degrees, radius 10 and scale 2, the particle starts 20 along +Y and moves on
    /// that way.
    /// </summary>
    public Particle(ParticleStyle style, Vector2 origin, float scale)
    {
        var direction = Heading(style.Direction.Draw());
        _sprite = style.Sprites.Count > 0 ? style.Sprites[Cosmetic.Index(style.Sprites.Count)] : null;
        _color = style.Colors.Count > 0 ? style.Colors[Cosmetic.Index(style.Colors.Count)] : Color.White;
        _position = origin + (direction * style.Radius.Draw() * scale);
        _velocity = direction * style.Speed.Draw() * scale;
        (_lifetime, _size, _gravity) = (style.Lifetime.Draw(), style.Size.Draw() * scale, style.Gravity * scale);
        (_rotation, _spin, _flutter) = (style.Rotation.Draw(), style.Spin.Draw(), style.Flutter.Draw());
    }

    public readonly bool IsDead => _age >= _lifetime;

    public void Advance(float seconds, float speedKept)
    {
        _age += seconds;
        // Speed changes before position, so this step already moves with the new velocity.
        _velocity.Y -= _gravity * seconds;
        _velocity *= speedKept;
        _position += _velocity * seconds;
    }

    /// <summary>Sprites are rasterised at one <paramref name="rasterSize"/> for all particles, however large each is drawn.</summary>
    public readonly void Paint(Painter painter, ParticleStyle style, in Matrix3x2 space, float rasterSize, Color tint)
    {
        var life = _age / _lifetime;
        var color = _color * tint * style.ColorOverLife.Evaluate(life);
        // The longer side becomes 1: a 200 by 100 sprite gives (1, 0.5).
        var shape = _sprite is null ? Vector2.One : _sprite.Size / MathF.Max(_sprite.Size.X, _sprite.Size.Y);
        var size = shape * style.Stretch * _size * style.SizeOverLife.Evaluate(life);
        // The height follows a cosine: a flutter of 360 is edge-on after 0.25 seconds, and 0
        // leaves the height alone.
        size.Y *= MathF.Abs(Heading(_flutter * _age).X);

        // Atan2 already gives radians, so only the style's angles are converted.
        var angle = float.DegreesToRadians(_rotation + (_spin * _age)) + (style.FacesMotion ? MathF.Atan2(_velocity.Y, _velocity.X) : 0f);
        // Turns about the particle's own centre first, then moves it into place.
        painter.ToScreen = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(_position) * space;
        painter.Draw(
            _sprite is null ? painter.Atlas.White : painter.Resolve(_sprite, shape * rasterSize),
            Rect.Around(Vector2.Zero, size),
            color.WithAlpha(color.A * style.AlphaOverLife.Evaluate(life)));
    }

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}
