/*
 * Works the speed out afresh from the clip weights on each processed frame, then writes it to the
 * director and the shared variable together. Stopping writes the normal speed, so the last slow
 * value does not linger. Either target may be missing and is then skipped.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Sets the director's speed to the weighted sum of the active clips' speeds, and back to normal outside them.</summary>
public sealed class SlowMotionBehaviorMixer : ClipMixer<SlowMotionClipBehavior>
{
    private const float NormalSpeed = 1f;

    private readonly TimelineDirector? _director;
    private readonly FloatVariable? _shareTimelineSlowScaleVar;

    public SlowMotionBehaviorMixer(SlowMotionTrack track, TimelineDirector? director)
        : base(track)
    {
        _director = director;
        // Only one variable is served: the first that is not null, in the order of the inputs.
        _shareTimelineSlowScaleVar =
            Inputs.Select(input => input.Behaviour.ShareTimelineSlowScaleVar).OfType<FloatVariable>().FirstOrDefault();
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        // Null means that no clip has weight, which keeps a clip with a speed of 0 distinct from
        // no clip.
        float? speed = null;
        foreach (var (clip, behaviour) in Inputs)
        {
            if (frame.WeightOf(clip) is > 0 and var weight)
            {
                speed = (speed ?? 0) + (weight * behaviour.SlowPlaybackSpeed);
            }
        }

        SetPlaybackSpeedForDirectorAndShareVar(speed ?? NormalSpeed);
    }

    public override void OnStopped(in TimelineFrame frame) => SetPlaybackSpeedForDirectorAndShareVar(NormalSpeed);

    private void SetPlaybackSpeedForDirectorAndShareVar(float speed)
    {
        _director?.Speed = speed;
        _shareTimelineSlowScaleVar?.Value = speed;
    }
}
