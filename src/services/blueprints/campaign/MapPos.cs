using System.Numerics;

namespace QuorVale.Services.Blueprints;

/// <summary>A point on a tour's level map.</summary>
public readonly record struct MapPos(int X, int Y)
{
    public Vector2 GetVector2() => new(X, Y);

    public Vector3 GetVector3() => new(X, Y, 0);
}
