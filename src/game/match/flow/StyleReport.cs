using QuorVale.Analytics;
using QuorVale.FieldEngine;

namespace QuorVale.Game.Match;

/// <summary>The player's style, baseballer and pitch results of the latest turns, kept for the style event sent after each turn.</summary>
/// <remarks>
/// The styles are noted when a board phase ends and the results only where the complete game shows its end-of-turn notices, so
/// in the other concepts the event carries the results last noted, those of an earlier turn or none.
/// </remarks>
internal sealed class StyleReport
{
    private BattingStyleData _batting = new(null, "", null, 0);
    private PitchingStyleData _pitching = new(null, "", false);
    private int _battingScoreBeforeSimulation;

    /// <summary>The style and baseballer of the side that the player played in the board phase just ended.</summary>
    public void NoteStyle(IFieldEngine engine, FirstPhaseResult turn)
    {
        var baseballerId = engine.Data.PlayerTeam.ActiveBaseballer.Id;
        if (engine.Data.IsPlayerBatting)
        {
            _batting = _batting with { BattingStyleId = turn.BatterStyleId, BaseballerId = baseballerId };
            _battingScoreBeforeSimulation = engine.Data.PlayerTeam.Score;
            return;
        }

        _pitching = _pitching with { PitchingStyleId = turn.PitcherStyleId, BaseballerId = baseballerId };
    }

    public void NoteResults(FieldEngineConcept1_2 engine)
    {
        var runsBatted = Math.Max(0, engine.Data.PlayerTeam.Score - _battingScoreBeforeSimulation);
        _batting = _batting with { BattingResult = engine.SimulateResult1_2.ResultTextForOutcomeBar, RunsBatted = runsBatted };
        _pitching = _pitching with { IsOutOfStrikeZone = engine.SimulateResult1_2.IsPitcherThrowOutOfStrikeZone };
    }

    public void Send(bool playerBatted)
    {
        if (playerBatted)
        {
            PlayEvents.BattingStyleUsed(_batting.BattingStyleId, _batting.BaseballerId, _batting.BattingResult, _batting.RunsBatted);
            return;
        }

        PlayEvents.PitchingStyleUsed(_pitching.PitchingStyleId, _pitching.BaseballerId, _pitching.IsOutOfStrikeZone);
    }

    private sealed record BattingStyleData(string? BattingStyleId, string BaseballerId, string? BattingResult, int RunsBatted);

    private sealed record PitchingStyleData(string? PitchingStyleId, string BaseballerId, bool IsOutOfStrikeZone);
}
