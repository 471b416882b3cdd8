using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Slows its whole timeline down while one of its clips plays.</summary>
public sealed class SlowMotionTrack : Track
{
    public SlowMotionTrack(string name, params IEnumerable<SlowMotionClip> clips)
        : base(name) => AddClips(clips);

    public override ITrackMixer CreateTrackMixer(TimelineDirector? director) => new SlowMotionBehaviorMixer(this, director);
}
