using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The line of the wall all round the field, from behind home plate (0) by left field to centre (0.5) and back (1).</summary>
internal static class Boundary
{
    public const int Segments = 72;

    private static readonly Spline LeftHalf = Spline.Through(
    [
        new(0, 0, -10), new(-3.5f, 0, -9.3f), new(-7, 0, -7), new(-12, 0, -1.6f), new(-21, 0, 8.5f), new(-29, 0, 18), new(-32.4f, 0, 25),
        Park.Wall(-45), Park.Wall(-37), Park.Wall(-28), Park.Wall(-18), Park.Wall(-9), Park.Wall(-3), Park.Wall(0),
    ]);

    public static float Length => 2 * LeftHalf.Length;

    /// <summary>A point so many metres outside the wall, and so many above the ground.</summary>
    public static Vector3 At(float share, float outside = 0, float height = 0) =>
        Foot(share) + Outward(share) * outside + Vector3.UnitY * height;

    public static Vector3 Outward(float share) =>
        Vector3.Normalize(Vector3.Cross(Foot(share + 0.01f) - Foot(share - 0.01f), Vector3.UnitY));

    /// <summary>Places something modelled around the origin on the wall, with its +z pointing out of the park.</summary>
    public static Matrix4x4 Placement(float share, float outside = 0, float height = 0) =>
        Matrix4x4.CreateWorld(At(share, outside, height), -Outward(share), Vector3.UnitY);

    /// <summary>
    /// Adds a band between two (outside, height) edges; it faces the field, or upwards, when the second is the higher or the outer.
    /// </summary>
    public static MeshBuilder Band(
        this MeshBuilder mesh, Vector2 near, Vector2 far, float from = 0, float to = 1, Func<float, float, Vector2>? uv = null) =>
        mesh.Surface(
            (int)MathF.Round((to - from) * Segments),
            1,
            (u, v) => At(float.Lerp(from, to, u), float.Lerp(near.X, far.X, v), float.Lerp(near.Y, far.Y, v)),
            uv);

    private static Vector3 Foot(float share)
    {
        share = Scalar.Repeat(share, 1);
        return share <= 0.5f ? LeftHalf.Evaluate(2 * share) : LeftHalf.Evaluate(2 - 2 * share) * new Vector3(-1, 1, 1);
    }
}
