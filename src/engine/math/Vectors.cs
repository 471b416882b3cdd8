using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Moves vectors between two and three dimensions, and reaches their parts by axis.</summary>
public static class Vectors
{
    public static Vector2 Xy(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0f) => new(vector, z);

    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 WithAxis(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
