/*
 * Runs one board phase per turn, by one of two methods depending on whether the player bats or
 * pitches. Each starts a FirstPhaseResult with the style and gems the opponent has already drawn,
 * plays the lead-in timeline, opens the board, waits for the move and fills in the player's half.
 * That result is shared through CurrentFirstPhaseResult, so a style picked meanwhile is written
 * into it and the forecast is published again. The inlets tell the rest of the match how far the
 * turn has come. EndTurn closes the turn once its result is no longer needed.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Game.Cinematics;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Tutorial;

namespace QuorVale.Game.Match;

/// <summary>The board phase of a turn, in which the player answers the opponent's pitch or swing with a style and one move.</summary>
public sealed class TurnPhases : QuorBehaviour
{
    /// <summary>What a pitch-out is disguised as.</summary>
    private static readonly string[] PitchArray = [StyleIds.FastBall, StyleIds.CurveBall, StyleIds.Sinker];

    private readonly LazyDataInlet<SimulateStatus> _simulateStatusInlet = new();
    private readonly LazyDataInlet<SetStrikeZoneNode> _setStrikeZoneNodeInlet = new();
    private readonly LazyDataInlet<SetUpStrikeZoneAtPhase> _setUpStrikeZoneAtPhaseInlet = new();
    private readonly LazyDataInlet<PitchStyleStatus> _pitchStyleStatusInlet = new();
    private readonly LazyDataInlet<UpdateGemDamgeMultiplier> _updateGemDamgeMultiplierInlet = new();
    private readonly LazyDataInlet<FakeDataForPitchOut> _fakeDataForPitchOutInlet = new();

    public required TurnScoring Scoring { get; init; }
    public required AISystemController Opponent { get; init; }
    public required PitchRevealIndex PitchRevealIndex { get; init; }
    public required SpawnChooseStyleUIForPitcherBatter StyleChooser { get; init; }
    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;

    /// <summary>The turn being played; null between turns.</summary>
    public FirstPhaseResult? CurrentFirstPhaseResult { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private GemBoardView Board { get => Injected(field); set; }
    [QuorDependency] private AbilitySystem Abilities { get => Injected(field); set; }
    [QuorDependency] private FieldPhaseTimelineRunner Cinematics { get => Injected(field); set; }

    /// <summary>The pitch to show in place of a pitch-out; null for any other style.</summary>
    public static string? ChangePitcherStyleId(string? styleId) =>
        styleId?.Contains(StyleIds.PitchOut) == true ? PitchArray.PickAny() : null;

    /// <summary>
    /// The opponent's style and gems are taken as they stand, so his ProcessTurn must have run for
    /// this turn; otherwise the result would carry his previous draw.
    /// </summary>
    public async Task<FirstPhaseResult> PlayerAsBattingTeamFirstPhase(int turnCount, CancellationToken token)
    {
        var turn = CurrentFirstPhaseResult = new() { PitcherStyleId = Opponent.StyleId, PitcherGemResult = Opponent.ExplodedGemMap };
        AnnounceOpponentPitch(turn);
        PitchRevealIndex.CalculatePitchRevealIndex(Simulator, Opponent);
        await Wait.NextFrame(token);
        StyleChooser.ResetChooseStyleUI();
        await Wait.NextFrame(token);
        Scoring.PublishForecast(turn);
        await Cinematics.RunTimelineBattingPhase(turn.PitcherStyleId, token);

        OpenBoard(turnCount, token);
        await WaitForMove(token);
        turn.BatterStyleId = StyleChooser.GetCurrentSelectedStyleId();
        turn.BatterGemResult = Board.ExplodedGemCounterList;
        // Letting the pitch go forfeits the gems of the move. The ability gems are merged only
        // afterwards, so they still count: with 3 broken by the move and 2 by an ability, 2
        // remain.
        if (turn.BatterStyleId == StyleIds.NoSwing)
        {
            turn.BatterGemResult.Clear();
        }

        MergeGemResultByAbilityToTheFinalResult(turn.BatterGemResult);
        return turn;
    }

    /// <summary>
    /// Unlike in the batting phase, the player's style is read before the timeline, so the turn has
    /// it from the start; a later pick arrives through OnUserStyledChanged.
    /// </summary>
    public async Task<FirstPhaseResult> PlayerAsPitchingTeamFirstPhase(int turnCount, CancellationToken token)
    {
        var turn = CurrentFirstPhaseResult = new() { BatterStyleId = Opponent.StyleId, BatterGemResult = Opponent.ExplodedGemMap };
        _setUpStrikeZoneAtPhaseInlet.UpdateValue(new(IsReady: true, IsBatterPhase: false));
        _setStrikeZoneNodeInlet.UpdateValue(new(IsReady: true, IsShow: true));
        StyleChooser.ResetChooseStyleUI();
        turn.PitcherStyleId = StyleChooser.GetCurrentSelectedStyleId();
        _simulateStatusInlet.UpdateValue(new(IsBase: true));
        await Wait.NextFrame(token);
        await Cinematics.RunTimelinePitchingPhase(token);

        OpenBoard(turnCount, token);
        Scoring.PublishForecast(turn);
        await WaitForMove(token);
        turn.PitcherGemResult = Board.ExplodedGemCounterList;
        _simulateStatusInlet.UpdateValue(new(IsPitcherThrownBall: true, FirstPhaseResult: turn));
        MergeGemResultByAbilityToTheFinalResult(turn.PitcherGemResult);
        return turn;
    }

    /// <summary>
    /// Neither phase method clears the turn, even when cancelled. Until this is called, a new style
    /// choice still changes the finished result.
    /// </summary>
    public void EndTurn() => CurrentFirstPhaseResult = null;

    protected override void QuorAwake() => Subscribe<UserChoosenStyle>(OnUserStyledChanged);

    /// <summary>
    /// Overwrites these inlets with default values, so that the last turn's data does not stay in
    /// them after this object is gone.
    /// </summary>
    protected override void QuorOnDestroy()
    {
        _setUpStrikeZoneAtPhaseInlet.UpdateValue(new());
        _updateGemDamgeMultiplierInlet.UpdateValue(new());
        _fakeDataForPitchOutInlet.UpdateValue(new());
    }

    private void AnnounceOpponentPitch(FirstPhaseResult turn)
    {
        _setStrikeZoneNodeInlet.UpdateValue(new(IsReady: true, IsShow: true));
        _setUpStrikeZoneAtPhaseInlet.UpdateValue(new(IsReady: true, IsBatterPhase: true));
        _simulateStatusInlet.UpdateValue(new(IsBase: true, IsPitcherThrownBall: true, FirstPhaseResult: turn));
        if (VarConceptSelection.Value == GameVariables.CompleteGameConcept)
        {
            // Only the announced style is disguised. A pitch-out may be shown as a curve ball
            // while the turn keeps the pitch-out, which is what scoring reads.
            _pitchStyleStatusInlet.UpdateValue(new(ChangePitcherStyleId(turn.PitcherStyleId) ?? turn.PitcherStyleId, IsOpen: true));
        }
    }

    private void OpenBoard(int turnCount, CancellationToken token)
    {
        // A cancelled match stops here, before the board takes input or the tutorial is told of
        // the turn.
        token.ThrowIfCancellationRequested();
        Board.ActiveAndWaitForInputFromUser();
        TutorialWaitForTurnSignal.Instance.Dispatch(turnCount);
    }

    private async Task WaitForMove(CancellationToken token)
    {
        // Waits for the board's actions as well as the input, so that callers read the gem counts
        // only after the move has played out.
        await Wait.While(() => Board.IsWaitingForInputOrExecutingActionList, token);
        _updateGemDamgeMultiplierInlet.UpdateValue(new(IsUpdate: true));
    }

    private void MergeGemResultByAbilityToTheFinalResult(OrderedDictionary<string, int> gems)
    {
        foreach (var (gemId, count) in Board.ConvertToStringIntDictionary(Abilities.ExplodedGemInTurnByAbilitiy))
        {
            // Adds to the move's count instead of replacing it: 3 red from the move and 2 from an
            // ability give 5, and a colour the move did not break starts from 0.
            gems[gemId] = gems.GetValueOrDefault(gemId) + count;
        }
    }

    private void OnUserStyledChanged(UserChoosenStyle choice)
    {
        // A choice made between turns is dropped whole: neither the engine nor the forecast
        // changes.
        if (CurrentFirstPhaseResult is not { } turn)
        {
            return;
        }

        var engine = Simulator.FieldEngine;
        if (engine.Data.IsPlayerBatting)
        {
            turn.BatterStyleId = engine.BattingStyleId = choice.StyleId;
        }
        else
        {
            turn.PitcherStyleId = engine.PitchingStyleId = choice.StyleId;
        }

        Scoring.PublishForecast(turn);
    }
}
