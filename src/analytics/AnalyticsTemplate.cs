using QuorVale.Runtime;

namespace QuorVale.Analytics;

/// <summary>The analytics managers and the trackers that last for the whole run.</summary>
public static class AnalyticsTemplate
{
    public static SceneObject Build() => new SceneObject("Analytics")
        .With(new AnalyticsManager(), new AttributionManager())
        .With(new ShopPurchaseAnalyticsTracker(), new GachaPullAnalyticsTracker(), new PlayerCurrenciesAnalyticsTracker())
        .With(new BaseballerUpgradeAnalyticsTracker(), new CampaignTourAnalyticsTracker());
}
