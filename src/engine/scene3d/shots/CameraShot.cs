using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Where a camera stands, what it looks at, and how many degrees it takes in from bottom to top.</summary>
/// <param name="NearClip">Whatever is nearer than this is left out of the picture.</param>
public readonly record struct CameraShot(Vector3 Position, Vector3 Target, float FieldOfView, float NearClip = 0.5f)
{
    public static CameraShot Lerp(CameraShot from, CameraShot to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Vector3.Lerp(from.Target, to.Target, amount),
        float.Lerp(from.FieldOfView, to.FieldOfView, amount),
        float.Lerp(from.NearClip, to.NearClip, amount));
}
