using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Counts a number up or down on a label that stands in the world, such as on the board.</summary>
public sealed class RichTextTextCounterTrack : Track
{
    public RichTextTextCounterTrack(string name, Label? label, params IEnumerable<RichTextTextCounterClip> clips)
        : base(name, label) => AddClips(clips);

    public override ITrackMixer CreateTrackMixer(TimelineDirector? director) => new ValueClipMixer<RichTextTextCounterBehaviour>(this);
}
