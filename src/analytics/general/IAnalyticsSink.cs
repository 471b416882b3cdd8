namespace QuorVale.Analytics;

/// <summary>Where the game's analytics events go.</summary>
public interface IAnalyticsSink
{
    /// <summary>Whether the service can be used on this device.</summary>
    Task<bool> CheckDependenciesAsync();

    void SetCollectionEnabled(bool enabled);

    void LogEvent(AnalyticsEvent analyticsEvent);
}
