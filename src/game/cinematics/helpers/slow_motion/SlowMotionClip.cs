using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>A stretch of a timeline that plays at another speed.</summary>
public sealed class SlowMotionClip(double start, double duration) : Clip<SlowMotionClipBehavior>(start, duration)
{
    public float SlowPlaybackSpeed { get; init; } = 0.1f;

    /// <summary>Where the current speed is published for other components to follow.</summary>
    public FloatVariable? ShareTimelineSlowScaleVar { get; init; }

    public override SlowMotionClipBehavior CreatePlayable() => new(SlowPlaybackSpeed, ShareTimelineSlowScaleVar);
}
