/*
 * Sends tour events for callers that reach the component through the local context, by its class
 * or by ITourTracker.
 */
using QuorVale.Core;
using QuorVale.Services;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports the start and the completion of tours.</summary>
public sealed class CampaignTourAnalyticsTracker : QuorBehaviour, ITourTracker
{
    public void AnalyticsTourStartTracking(string tourId) => LogEvent_GeneralAnalytics("tour_start", ("tour_id", tourId));

    public void AnalyticsTourCompletionTracking(string tourId, int level) =>
        LogEvent_GeneralAnalytics("tour_completion", ("tour_id", tourId), ("level_id", level));

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        // The call above infers the concrete class as its type, so the interface needs its own
        // registration.
        LocalContext.Register<ITourTracker>(this);
    }
}
