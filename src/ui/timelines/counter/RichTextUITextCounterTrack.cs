using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Counts a number up or down on a label of the interface.</summary>
public sealed class RichTextUITextCounterTrack : Track
{
    public RichTextUITextCounterTrack(string name, Label? label, params IEnumerable<RichTextUITextCounterClip> clips)
        : base(name, label) => AddClips(clips);

    public override ITrackMixer CreateTrackMixer(TimelineDirector? director) => new ValueClipMixer<RichTextUITextCounterBehaviour>(this);
}
