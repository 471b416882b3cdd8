/*
 * Flattens each draw's results into joined text fields of a single event, and registers itself on
 * waking.
 */
using QuorVale.Core;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports recruit draws.</summary>
public sealed class GachaPullAnalyticsTracker : QuorBehaviour
{
    private const string IdSeparator = "__";
    private const string GachaPrefix = "G~";

    /// <summary>
    /// Repeated baseballers are listed once, repeated packages each time. The prefix is removed
    /// after joining: "G~a" and "G~b" become "a__b".
    /// </summary>
    public void GachaPullAnalyticsTracking(
        string title, int totalPull, IEnumerable<string> newBaseballerIds, IEnumerable<string> packageItemIds) =>
        LogEvent_GeneralAnalytics(
            "gacha_pull",
            ("gacha_name", title),
            ("total_pull", totalPull),
            ("gacha_baseballer_id", string.Join(IdSeparator, newBaseballerIds.Distinct())),
            ("gacha_package_id", string.Join(IdSeparator, packageItemIds).Replace(GachaPrefix, "")));

    protected override void QuorAwake() => LocalContext.Register(this);
}
