/*
 * Remembers the target's world pose on the first play, then hands the shake of the chosen kind to
 * Configured for ease, clock and loops. ResetToStart restores that pose and does nothing before a
 * first play; ResetToEnd is empty.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Rattles an object's position or rotation, fading out.</summary>
public sealed class TweenNodeCameraShake : TweenNode
{
    private (Vector3 Position, Quaternion Rotation)? _backup;

    public enum ShakeType
    {
        Position,
        Rotation,
    }

    public required SceneNode Target { get; init; }

    public ShakeType Shake { get; init; }

    public Vector3 Strength { get; init; } = new(3, 3, 0);

    public int Vibrato { get; init; } = 10;

    public float Randomness { get; init; } = 90f;

    public override void ResetToStart()
    {
        if (_backup is { } pose)
        {
            (Target.Transform.Position, Target.Transform.Rotation) = pose;
        }
    }

    public override void ResetToEnd()
    {
    }

    public override Tween DoAnim()
    {
        // Filled once only, so a replay begun mid-shake can't record a displaced pose as the one
        // to restore.
        _backup ??= (Target.Transform.Position, Target.Transform.Rotation);
        return Configured(Shake == ShakeType.Rotation
            ? Target.ShakeRotation(Strength, Duration, Vibrato, Randomness)
            : Target.ShakePosition(Strength, Duration, Vibrato, Randomness));
    }
}
