/*
 * Writes SizeDelta straight from StartSize or EndSize for the resets, and tweens to EndSize with
 * the node's ease, clock and loops; DoAnim does not apply StartSize.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Changes the size delta of a rectangle.</summary>
public sealed class TweenNodeDoSize : TweenNode
{
    public required SceneNode Target { get; init; }

    public Vector2 StartSize { get; init; }

    public Vector2 EndSize { get; init; }

    public override void ResetToStart() => Target.UiRect.SizeDelta = StartSize;

    public override void ResetToEnd() => Target.UiRect.SizeDelta = EndSize;

    public override Tween DoAnim() => Configured(Target.SizeTo(EndSize, Duration));
}
