using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>A flickering ray that shoots from a disco to one gem.</summary>
public sealed class DiscoBeam : Behaviour
{
    /// <summary>The length at which the ray is drawn; it is scaled to reach.</summary>
    public const float RestLength = 32;

    private const float ReachSeconds = 0.14f;
    private const float FlickersPerSecond = 7;

    private float _length;
    private float _seconds;

    public required Transform Ray { get; init; }

    public required Graphic Halo { get; init; }

    public void Aim(Vector3 target, Color color, float delay)
    {
        var way = target - Transform.Position;
        (_length, _seconds, Halo.Color) = (way.Length(), -delay, color);
        Ray.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        Ray.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        _seconds += Clock.DeltaTime;
        var width = 1 + (0.25f * MathF.Sin(_seconds * FlickersPerSecond * MathF.Tau));
        Ray.LocalScale = new Vector3(Scalar.Clamp01(_seconds / ReachSeconds) * _length / RestLength, width, 1);
    }
}
