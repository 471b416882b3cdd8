/*
 * Offers static calls that need no registered component and pass straight to the general analytics
 * log. Each call sends one event.
 */
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>The events that the match and the tutorial send without a tracker component.</summary>
public static class PlayEvents
{
    /// <summary>
    /// Adds the tracking user id itself, so callers supply only the task and the step.
    /// </summary>
    public static void TutorialStepCompleted(string taskName, string stepName) => LogEvent_GeneralAnalytics(
        "ftue_step_completed", ("task_name", taskName), ("step_name", stepName), ("user_id", GameConst.USER_ID_FOR_TRACKING));

    /// <summary>
    /// A play without a style or result is still reported, with null in that field. Negative runs
    /// are raised to zero, so -1 is sent as 0 and 2 stays 2.
    /// </summary>
    public static void BattingStyleUsed(string? styleId, string baseballerId, string? battingResult, int runsBatted) =>
        LogEvent_GeneralAnalytics(
            "use_batting_style",
            ("batting_style_id", styleId),
            ("baseballer_id", baseballerId),
            ("batting_result", battingResult),
            ("runs_batted", Math.Max(0, runsBatted)));

    public static void PitchingStyleUsed(string? styleId, string baseballerId, bool isOutOfStrikeZone) => LogEvent_GeneralAnalytics(
        "use_pitching_style",
        ("pitching_style_id", styleId),
        ("baseballer_id", baseballerId),
        ("is_out_of_strike_zone", isOutOfStrikeZone));

    public static void ActiveSkillUsed(string skillId, string baseballerId) =>
        LogEvent_GeneralAnalytics("use_active_skill", ("skill_id", skillId), ("baseballer_id", baseballerId));
}
