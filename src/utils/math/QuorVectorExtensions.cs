/*
 * Compares values component by component with MathUtils.Approximately, all types being widened to
 * Vector4 first. The tolerance follows each component's own size, not the vector's length.
 */
using System.Numerics;
using QuorVale.Runtime;
using static QuorVale.Common.MathUtils;

namespace QuorVale.Common;

/// <summary>Approximate equality of vectors, rotations and colours, and squared distances.</summary>
public static class QuorVectorExtensions
{
    public static bool AboutEquals(this Vector4 a, Vector4 b) =>
        Approximately(a.X, b.X) && Approximately(a.Y, b.Y) && Approximately(a.Z, b.Z) && Approximately(a.W, b.W);

    /// <summary>
    /// The added W is zero on both sides and so always matches.
    /// </summary>
    public static bool AboutEquals(this Vector3 a, Vector3 b) => a.AsVector4().AboutEquals(b.AsVector4());

    public static bool AboutEquals(this Vector2 a, Vector2 b) => a.AsVector4().AboutEquals(b.AsVector4());

    /// <summary>
    /// Opposite signs count as different, although q and -q describe the same rotation.
    /// </summary>
    public static bool AboutEquals(this Quaternion a, Quaternion b) => a.AsVector4().AboutEquals(b.AsVector4());

    public static bool AboutEquals(this Color a, Color b) => new Vector4(a.R, a.G, a.B, a.A).AboutEquals(new Vector4(b.R, b.G, b.B, b.A));

    /// <summary>
    /// Saves the square root; compare with a squared radius: (0, 0) to (3, 4) gives 25.
    /// </summary>
    public static float SquaredDistanceTo(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static float SquaredDistanceTo(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);
}
