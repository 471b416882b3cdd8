using QuorVale.Core;

namespace QuorVale.Game.Cinematics;

/// <summary>The settings of a <see cref="SlowMotionClip"/> during one play.</summary>
public sealed record SlowMotionClipBehavior(float SlowPlaybackSpeed, FloatVariable? ShareTimelineSlowScaleVar);
