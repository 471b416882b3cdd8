namespace QuorVale.Services;

/// <summary>Hears of completed tours, for analytics.</summary>
public interface ITourTracker
{
    void AnalyticsTourCompletionTracking(string tourId, int level);
}
