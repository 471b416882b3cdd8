/*
 * Binds a slider to its clips and gives each play a mixer that lets the active ones write in turn.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Drives the value of a slider.</summary>
public sealed class SliderTrack : Track
{
    public SliderTrack(string name, Slider? slider, params IEnumerable<SliderClip> clips)
        : base(name, slider) => AddClips(clips);

    public override ITrackMixer CreateTrackMixer(TimelineDirector? director) => new ValueClipMixer<SliderBehaviour>(this);
}
