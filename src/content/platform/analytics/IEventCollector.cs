namespace QuorVale.Content;

/// <summary>The host's own analytics service.</summary>
public interface IEventCollector
{
    CollectorResult CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    void SetUserId(string userId);
}

/// <summary>What became of an event.</summary>
public enum CollectorResult
{
    Ok,
    AnalyticsDisabled,
    InvalidData,
}
