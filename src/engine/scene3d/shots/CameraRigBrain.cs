using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Puts the camera beside it into shots; a <see cref="ShotTrack"/> binds to it.</summary>
public sealed class CameraRigBrain : Component
{
    /// <summary>Shots are measured in the space of the camera's parent, so that a set can stand anywhere.</summary>
    public void Show(CameraShot shot)
    {
        Transform.LocalPosition = shot.Position;
        Transform.LocalRotation = Rotations.Facing(shot.Target - shot.Position, Vector3.UnitY);
        if (TryGet<Camera>(out var camera))
            (camera.FieldOfView, camera.NearClip) = (shot.FieldOfView, shot.NearClip);
    }
}
