using System.Numerics;

namespace QuorVale.Screens.Models;

/// <summary>Where a bone is and how it is turned, in the figure's space.</summary>
public readonly record struct Joint(Vector3 Position, Quaternion Rotation)
{
    /// <summary>A point that the bone carries at <paramref name="offset"/>.</summary>
    public Vector3 Carry(Vector3 offset) => Position + Vector3.Transform(offset, Rotation);
}
