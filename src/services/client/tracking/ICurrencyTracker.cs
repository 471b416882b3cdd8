namespace QuorVale.Services;

/// <summary>Hears of every gain and spend, for analytics.</summary>
public interface ICurrencyTracker
{
    void AnalyticsCurrencyGainedTracking(string currencyId, string sectionName, int value);

    void AnalyticsCurrencySpentTracking(string currencyId, string sectionName, int value);
}
