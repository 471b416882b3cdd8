using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Moves vectors between two and three dimensions.</summary>
public static class Vectors
{
    public static Vector2 Xy(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0f) => new(vector, z);
}
