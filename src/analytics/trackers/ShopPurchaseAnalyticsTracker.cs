/*
 * Reports a purchase in two steps, a start and then a success or a failure, each as its own event
 * built from the shop package. Callers find it by class or by IPurchaseTracker.
 */
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Services;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports the start and the outcome of shop purchases.</summary>
public sealed class ShopPurchaseAnalyticsTracker : QuorBehaviour, IPurchaseTracker
{
    public void AnalyticsStartingPurchaseTracking(ShopPackage package) =>
        LogEvent_GeneralAnalytics("purchased_package", ("package_id", package.Id));

    public void AnalyticsPurchaseSuccessfullyTracking(ShopPackage package)
    {
        // Only the first price entry is reported, even if there are several. A package with no
        // price, or an empty one, falls back to the default pair, and the event is still sent.
        var (currency, cost) = package.Price?.Currency.FirstOrDefault() ?? default;
        LogEvent_GeneralAnalytics(
            "shop_purchase_success",
            ("package_id", package.Id),
            ("package_category", package.Extension?.ShopSectionId),
            ("package_name", package.Extension?.PackageName),
            ("currency_required", currency),
            ("package_cost", $"{cost}"),
            ("package_iap_cost", ""),
            ("is_iap", false));
    }

    /// <summary>
    /// A missing extension or error message leaves its field null rather than stopping the report.
    /// </summary>
    public void AnalyticsPurchaseFailedTracking(ShopPackage package, string? errorMessage) => LogEvent_GeneralAnalytics(
        "shop_purchase_failed",
        ("package_id", package.Id),
        ("package_category", package.Extension?.ShopSectionId),
        ("reason", errorMessage),
        ("is_iap", false));

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        LocalContext.Register<IPurchaseTracker>(this);
    }
}
