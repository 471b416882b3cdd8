using QuorVale.Analytics;
using QuorVale.FieldEngine;

namespace QuorVale.Game.Match;

/// <summary>Notes the player's style and baseballer before a pitch, to report them with its result afterwards.</summary>
internal sealed class StyleReport(IFieldEngine engine, FirstPhaseResult turn)
{
    private readonly bool _playerBats = engine.Data.IsPlayerBatting;
    private readonly string? _styleId = engine.Data.IsPlayerBatting ? turn.BatterStyleId : turn.PitcherStyleId;
    private readonly string _baseballerId = engine.Data.PlayerTeam.ActiveBaseballer.Id;
    private readonly int _runsBefore = engine.Data.PlayerTeam.Score;

    public void Send()
    {
        var result = (engine as FieldEngineConcept1_2)?.SimulateResult1_2;
        if (_playerBats)
        {
            AnalyticsManager.LogEvent_GeneralAnalytics(
                "use_batting_style",
                ("batting_style_id", _styleId),
                ("baseballer_id", _baseballerId),
                ("batting_result", result?.ResultTextForOutcomeBar),
                ("runs_batted", engine.Data.PlayerTeam.Score - _runsBefore));
            return;
        }

        AnalyticsManager.LogEvent_GeneralAnalytics(
            "use_pitching_style",
            ("pitching_style_id", _styleId),
            ("baseballer_id", _baseballerId),
            ("is_out_of_strike_zone", result?.IsPitcherThrowOutOfStrikeZone ?? false));
    }
}
