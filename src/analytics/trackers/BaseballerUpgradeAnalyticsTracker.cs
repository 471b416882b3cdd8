/*
 * Turns upgrades into general analytics events, once QuorAwake has registered the component in the
 * local context for others to find.
 */
using QuorVale.Core;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports level-ups and star-ups.</summary>
public sealed class BaseballerUpgradeAnalyticsTracker : QuorBehaviour
{
    public void AnalyticsLevelUpTracking(string baseballerId, int level, int star) =>
        LogEvent_GeneralAnalytics("baseballer_level_up", ("level", level), ("star", star), ("baseballer_id", baseballerId));

    /// <summary>
    /// Carries no level, unlike the level-up event, which sends both figures.
    /// </summary>
    public void AnalyticsStarUpTracking(string baseballerId, int star) =>
        LogEvent_GeneralAnalytics("baseballer_star_up", ("star", star), ("baseballer_id", baseballerId));

    protected override void QuorAwake() => LocalContext.Register(this);
}
