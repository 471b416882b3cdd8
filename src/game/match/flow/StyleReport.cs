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

    /// <summary>Reports this pitch's results in every concept.</summary>
    /// <remarks>
    /// The runs are counted here for every concept. Were the results noted only where the complete game's notices are shown, every
    /// other concept would report each pitch with results that were never noted: no runs batted in, however many came home.
    /// </remarks>
    public void Send()
    {
        var result = (engine as FieldEngineConcept1_2)?.SimulateResult1_2;
        if (_playerBats)
        {
            PlayEvents.BattingStyleUsed(
                _styleId, _baseballerId, result?.ResultTextForOutcomeBar, engine.Data.PlayerTeam.Score - _runsBefore);
            return;
        }

        PlayEvents.PitchingStyleUsed(_styleId, _baseballerId, result?.IsPitcherThrowOutOfStrikeZone ?? false);
    }
}
