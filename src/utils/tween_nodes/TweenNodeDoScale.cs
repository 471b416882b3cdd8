/*
 * Scales straight to EndScale, or with Bounce runs two steps, past it and back, lasting Duration
 * plus BounceDuration in all.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Scales an object, optionally going a little too far before it settles.</summary>
public sealed class TweenNodeDoScale : TweenNode
{
    public required SceneNode Target { get; init; }

    public Vector3 StartScale { get; init; } = Vector3.One;

    public Vector3 EndScale { get; init; } = Vector3.One;

    public bool Bounce { get; init; }

    public float BounceAffect { get; init; } = 0.1f;

    public float BounceDuration { get; init; } = 0.1f;

    public override void ResetToStart() => Target.Transform.LocalScale = StartScale;

    public override void ResetToEnd() => Target.Transform.LocalScale = EndScale;

    public override Tween DoAnim()
    {
        if (!Bounce)
        {
            return Configured(Target.ScaleTo(EndScale, Duration));
        }

        // The X axis alone decides the direction. With a BounceAffect of 0.1, growing from 1 to 2
        // peaks at 2.2, and shrinking from 1 to 0.5 dips to 0.45.
        var peak = EndScale * (1 + (StartScale.X < EndScale.X ? BounceAffect : -BounceAffect));
        return Configured(NewSequence().Append(Target.ScaleTo(peak, Duration)).Append(Target.ScaleTo(EndScale, BounceDuration)));
    }
}
