using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Turns an object to world Euler angles the short way round.</summary>
public sealed class TweenNodeDoRotate : TweenNode
{
    public required SceneNode Target { get; init; }

    public Vector3 StartAngle { get; init; }

    public Vector3 EndAngle { get; init; }

    public override void ResetToStart() => Target.Transform.EulerAngles = StartAngle;

    public override void ResetToEnd() => Target.Transform.EulerAngles = EndAngle;

    public override Tween DoAnim() => Configured(Target.RotateTo(EndAngle, Duration));
}
