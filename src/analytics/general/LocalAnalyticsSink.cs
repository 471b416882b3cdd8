/*
 * Answers as a service that is always available and journals events while collection is on.
 */
namespace QuorVale.Analytics;

/// <summary>Keeps the analytics events on this machine.</summary>
public sealed class LocalAnalyticsSink : IAnalyticsSink
{
    private readonly LocalJournal<AnalyticsEvent> _journal = new("analytics.log");

    public IReadOnlyList<AnalyticsEvent> Events => _journal.Entries;

    /// <summary>
    /// Begins as true, so events logged before the dependency check has finished are kept.
    /// </summary>
    public bool IsCollectionEnabled { get; private set; } = true;

    public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

    public void SetCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void LogEvent(AnalyticsEvent analyticsEvent)
    {
        // An event that arrives while collection is off is dropped, not held for later.
        if (IsCollectionEnabled)
        {
            _journal.Add(analyticsEvent);
        }
    }
}
