/*
 * Logs one analytics event when the component starts and another whenever the give-up or completed
 * event is raised. Both end handlers lead to the same method and differ only in the result they
 * report. The start time and the ability counter are set before the start event is logged, and the
 * end event measures from them. The subscriptions made on waking are removed on disabling.
 */
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.Game.Match;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using static QuorVale.Analytics.AnalyticsManager;

namespace QuorVale.Analytics;

/// <summary>Reports the start of a match, and how it ended.</summary>
public sealed class InGameMatchStartEndAnalyticsTracker : QuorBehaviour
{
    private const string Mode = "campaign";

    private double _startedAt;

    public GameEvent UserGiveUpEvent { get; init; } = MatchVariables.UserGiveUp;

    public GameEvent MatchCompletedEvent { get; init; } = MatchVariables.MatchCompleted;

    [QuorDependency] private FieldEngineSimulator FieldSimulatorRef { get => Injected(field); set; }
    [QuorDependency] private AbilitySystem AbilitySystemRef { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    public void AnalyticsMatchStartTracking() =>
        LogEvent_GeneralAnalytics("match_start", ("mode", Mode), ("tour_id", CampaignData.SelectedTourID.Value));

    public void AnalyticsMatchEndTracking(bool isUserGiveUp)
    {
        var engine = FieldSimulatorRef.FieldEngine;
        // Giving up is reported as Terminated, whatever result the engine holds. The cast drops
        // the fraction of the time, so 95.8 is sent as 95.
        LogEvent_GeneralAnalytics(
            "match_end",
            ("result", isUserGiveUp ? MatchResult.Terminated : engine.MatchResult),
            ("total_time", (int)(Clock.UnscaledTime - _startedAt)),
            ("number_skill_used", AbilitySystemRef.PlayerActiveAbilitiesUsed.Values.Sum()),
            ("total_batting_turns", engine.Data.TotalPlayerBattingTurns),
            ("total_pitching_turns", engine.Data.TotalPlayerPitchingTurns),
            ("mode", Mode),
            ("tour_id", CampaignData.SelectedTourID.Value),
            ("level_id", CampaignData.SelectedLevel.Value));
    }

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        UserGiveUpEvent.Subscribe(OnGiveUp);
        MatchCompletedEvent.Subscribe(OnMatchCompleted);
    }

    protected override void OnStart()
    {
        _startedAt = Clock.UnscaledTime;
        // The used abilities are summed at the end of the match, so they must be cleared here or
        // earlier uses would be counted again.
        AbilitySystemRef.ResetActiveAbilitiesUsed();
        AnalyticsMatchStartTracking();
    }

    protected override void QuorOnDisable()
    {
        UserGiveUpEvent.Unsubscribe(OnGiveUp);
        MatchCompletedEvent.Unsubscribe(OnMatchCompleted);
    }

    private void OnGiveUp() => AnalyticsMatchEndTracking(isUserGiveUp: true);

    private void OnMatchCompleted() => AnalyticsMatchEndTracking(isUserGiveUp: false);
}
