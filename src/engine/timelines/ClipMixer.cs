namespace QuorVale.Runtime;

/// <summary>The base of a mixer with one input per clip. Inputs are made when a play starts, so later edits wait for the next.</summary>
public abstract class ClipMixer<TBehaviour>(Track track) : ITrackMixer
{
    protected (Clip Clip, TBehaviour Behaviour)[] Inputs { get; } =
        [.. track.Clips.OfType<Clip<TBehaviour>>().Select(clip => (clip, clip.CreatePlayable()))];

    public abstract void ProcessFrame(in TimelineFrame frame);

    public virtual void OnStopped(in TimelineFrame frame)
    {
    }
}
