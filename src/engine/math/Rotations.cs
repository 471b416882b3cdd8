using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Converts between quaternions and Euler angles in degrees, which turn about Z first, then X, then Y.</summary>
public static class Rotations
{
    private const float GimbalLock = 0.99999f;

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        var (yaw, roll) = MathF.Abs(m.M32) < GimbalLock
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    /// <summary>The rotation that turns +Z towards <paramref name="forward"/> and keeps +Y near <paramref name="up"/>.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up) => Vector3.Cross(up, forward).LengthSquared() < 1e-12f
        ? FromEuler(-90f * MathF.Sign(forward.Y), 0, 0)
        : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));

    private static float Degrees(float radians) => Scalar.Repeat(MathF.Round(float.RadiansToDegrees(radians), 4), 360f);
}
