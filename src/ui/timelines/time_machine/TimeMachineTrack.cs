using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Makes playback jump inside its own timeline, for example to repeat a middle part.</summary>
public sealed class TimeMachineTrack : Track
{
    public TimeMachineTrack(string name, params IEnumerable<TimeMachineClip> clips)
        : base(name)
    {
        foreach (var clip in clips)
        {
            clip.DisplayName = clip.Caption;
            AddClip(clip);
        }
    }

    public override ITrackMixer CreateTrackMixer(TimelineDirector? director) => new TimeMachineMixerBehaviour(this);
}
