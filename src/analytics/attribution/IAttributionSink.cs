namespace QuorVale.Analytics;

/// <summary>Where the game's milestones go. The service knows an event only by the token that it issued for it.</summary>
public interface IAttributionSink
{
    void Start(AttributionConfig config);

    void TrackEvent(string? eventToken);
}
