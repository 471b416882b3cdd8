/*
 * Logs currency changes for callers that hold the class or only ICurrencyTracker, both registered
 * on waking.
 */
using QuorVale.Core;
using QuorVale.Services;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports every gain and spend of a currency.</summary>
public sealed class PlayerCurrenciesAnalyticsTracker : QuorBehaviour, ICurrencyTracker
{
    /// <summary>
    /// The event name tells a gain from a spend; the value is sent as given, with no sign added or
    /// removed.
    /// </summary>
    public void AnalyticsCurrencyGainedTracking(string currencyId, string sectionName, int value) =>
        LogEvent_GeneralAnalytics("currency_gain", ("currency_name", currencyId), ("section_name", sectionName), ("value", value));

    public void AnalyticsCurrencySpentTracking(string currencyId, string sectionName, int value) =>
        LogEvent_GeneralAnalytics("currency_spent", ("currency_name", currencyId), ("section_name", sectionName), ("value", value));

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        // Lets code that knows only the interface find this same instance.
        LocalContext.Register<ICurrencyTracker>(this);
    }
}
