namespace QuorVale.Runtime;

/// <summary>Applies one track to its bound object during one play.</summary>
public interface ITrackMixer
{
    void ProcessFrame(in TimelineFrame frame);

    /// <summary>Called when the play is over, with the last frame that was shown.</summary>
    void OnStopped(in TimelineFrame frame);
}
