using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A half-line through the world, with a direction of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>How far along the ray's line the plane lies: negative behind the origin, zero when the two are parallel.</summary>
    public float DistanceTo(Plane plane)
    {
        var approach = Plane.DotNormal(plane, Direction);
        return MathF.Abs(approach) < 1e-6f ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
    }
}
