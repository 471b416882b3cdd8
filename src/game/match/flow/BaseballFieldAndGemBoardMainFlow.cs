using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;

namespace QuorVale.Game.Match;

/// <summary>Drives a match from its opening to game over, a pitch at a time.</summary>
public sealed class BaseballFieldAndGemBoardMainFlow : QuorBehaviour
{
    private const int StepByStepConcept = 3;

    private readonly LazyDataInlet<TurnStart> _turnStartInlet = new();
    private readonly StyleReport _styleReport = new();
    private readonly LazyDataInlet<TurnSwipeGemResult> _turnSwipeGemResultInlet = new();
    private readonly LazyDataInlet<SimulateStatus> _simulateStatusInlet = new();
    private readonly LazyDataInlet<SetStrikeZoneNode> _setStrikeZoneNodeInlet = new();
    private readonly LazyDataInlet<PitchStyleStatus> _pitchStyleStatusInlet = new();
    private readonly LazyDataInlet<BatterHitStatus> _hitStatusInlet = new();
    private readonly LazyDataInlet<BallFieldStatusChange> _phaseChangeInlet = new();
    private readonly LazyDataInlet<UpdateDataAfterPitcher> _updateDataAfterPitcherInlet = new();
    private readonly LazyDataInlet<UpdatePlayerPhase> _updatePlayerPhaseInlet = new();
    private readonly TaskTokenHelper _cancelToken = new();
    private bool _isDisabled;

    public required TurnPhases Phases { get; init; }
    public required TurnScoring Scoring { get; init; }
    public required AISystemController AISystemControllerRef { get; init; }
    public required SpawnPlayersOnFieldAtInit PlayerOnFieldSpawnerRef { get; init; }
    public required MatchEnding Ending { get; init; }
    public required ShowPreBattleUI ShowPreBattleRef { get; init; }
    public required TempShowFieldEngineResult TempShowFieldResult { get; init; }

    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;
    public GameEvent UserGiveUpEvent { get; init; } = MatchVariables.UserGiveUp;
    public GameEvent UserFinishStepConcept3Event { get; init; } = MatchVariables.UserFinishStepConcept3;
    public GameEvent MatchCompletedEvent { get; init; } = MatchVariables.MatchCompleted;

    /// <summary>Seconds for which the final scores stand before the strike zone is hidden.</summary>
    public float DelayScoreVfxDuration { get; init; } = 0.5f;

    /// <summary>Seconds for which the result stands on the outcome bar before the field shows it.</summary>
    public float DelayUIVfxShowHitStatus { get; init; } = 0.4f;

    public bool IsFinishStepConcept3 { get; private set; }

    public bool IsGameEndedOrUserGiveUp { get; private set; }

    /// <summary>How many turns have been played to their end.</summary>
    public int TurnCount { get; private set; }

    /// <summary>The turn being played; null between turns.</summary>
    public FirstPhaseResult? CurrentFirstPhaseResult => Phases.CurrentFirstPhaseResult;

    [QuorDependency] private FieldEngineSimulator FieldSimulatorRef { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private GemBoardView GemBoardViewRef { get => Injected(field); set; }
    [QuorDependency] private AbilitySystem AbilitySystemRef { get => Injected(field); set; }
    [QuorDependency] private AbilityAreaUI AbilityAreaUIRef { get => Injected(field); set; }
    [QuorDependency] private FieldPhaseTimelineRunner FieldPhaseRunnerRef { get => Injected(field); set; }

    private IFieldEngine Engine => FieldSimulatorRef.FieldEngine;

    /// <summary>
    /// Taken afresh by each wait: a give-up cancels the waits then running, and a wait begun after it gets a live token, so a turn
    /// whose give-up came during a wait that is not cancelled plays to its end and the loop stops at the next turn start. Once the
    /// component is disabled, every wait is cancelled, and the flow ends at the next one.
    /// </summary>
    private CancellationToken FlowToken => _isDisabled ? new CancellationToken(canceled: true) : _cancelToken.Token;

    private FieldEngineConcept1_2? CompleteGameEngine =>
        VarConceptSelection.Value == GameVariables.CompleteGameConcept ? Engine as FieldEngineConcept1_2 : null;

    /// <summary>What one gem of a type is worth to the player's baseballer in this turn.</summary>
    public int GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(GemType gemType) =>
        Scoring.ScoreOfOneGem(CurrentFirstPhaseResult, gemType);

    /// <summary>Lets the tutorial decide the scores of the current turn; null takes that back.</summary>
    public void OverrideScoreResulForCurrentTurn(FieldEngineScoreCalculator.Output? output)
    {
        Scoring.OverrideScoreForCurrentTurn = output;
        if (output is not null && CurrentFirstPhaseResult is { } turn)
        {
            Scoring.PublishForecast(turn, isOverrideByFTUE: true);
        }
    }

    /// <summary>Lets the tutorial show scores on the outcome bar that the pitch will not use.</summary>
    public void FakeOutcombarData(FieldEngineScoreCalculator.Output output)
    {
        if (CurrentFirstPhaseResult is { } turn)
        {
            Scoring.PublishFakeForecast(turn, output);
        }
    }

    protected override void QuorAwake()
    {
        Subscribe<LoadScene>(OnFinishLoadScene);
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.EVENT_START_GAME);
    }

    protected override void OnDependenciesReady()
    {
        TutorialManager.Instance.UpdateData();
        TutorialWaitForEventSignal.Announce(
            $"{GameConst.FTUETrigger.EVENT_START_CAMPAIGN}:{CampaignData.SelectedTourID.Value}:{CampaignData.SelectedLevel.Value}");
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_START_CAMPAIGN);
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.EVENT_START_GAME);
    }

    protected override void QuorOnEnable()
    {
        _isDisabled = false;
        LocalContext.Register(this);
        UserGiveUpEvent.Subscribe(OnUserGiveUp);
        UserFinishStepConcept3Event.Subscribe(OnFinishStepConcept3);
    }

    protected override void QuorOnDisable()
    {
        _isDisabled = true;
        _cancelToken.ClearRunningTasks();
        UserGiveUpEvent.Unsubscribe(OnUserGiveUp);
        UserFinishStepConcept3Event.Unsubscribe(OnFinishStepConcept3);
    }

    protected override void QuorOnDestroy()
    {
        _simulateStatusInlet.UpdateValue(new());
        _setStrikeZoneNodeInlet.UpdateValue(new());
        _pitchStyleStatusInlet.UpdateValue(new());
        _hitStatusInlet.UpdateValue(new());
        _updateDataAfterPitcherInlet.UpdateValue(new());
    }

    private void OnFinishLoadScene(LoadScene load)
    {
        if (load is { IsShow: false, IsShowIntro: true })
        {
            RunMainFlow().Forget();
        }
    }

    private void OnUserGiveUp()
    {
        IsGameEndedOrUserGiveUp = true;
        _cancelToken.ClearRunningTasks();
    }

    private void OnFinishStepConcept3() => IsFinishStepConcept3 = true;

    private async Task RunMainFlow()
    {
        try
        {
            await OpenMatch();
            while (!IsGameEndedOrUserGiveUp)
            {
                await PlayTurn();
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error(failure);
            IsGameEndedOrUserGiveUp = true;
            await Ending.LeaveBrokenMatch();
        }
    }

    private async Task OpenMatch()
    {
        // A reading: the lineup's own description has the match wait for it to close before the first turn, the match's own steps
        // open it without waiting. The match's steps hold, so the opening and the first turn run under the lineup, which covers them.
        if (UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 0) >= 1)
        {
            ShowPreBattleRef.ShowPreBattle().Forget();
        }

        await Wait.NextFrame(FlowToken);
        await PlayerOnFieldSpawnerRef.SpawnPlayerOnFieldUsingDataFromFieldEngineAsync(FlowToken);
        _updatePlayerPhaseInlet.UpdateValue(new(Engine.Data.IsPlayerBatting));

        // The tutorial's step for the match begins as its scene wakes, and scripts the board once it is set up, which may take longer
        // than the field takes to come. Filled before that, the board would be one of chance, and the trainer would ask for a move
        // on gems that are not there: a first match taught again could not go on.
        // The figures start to come and the board is set up in frames of their own: together, with the lineup's first frame, they
        // made the heaviest frame of the match's opening.
        await Wait.NextFrame(FlowToken);
        if (TutorialManager.IsSettingUpStep)
        {
            await Wait.While(() => TutorialManager.IsSettingUpStep, FlowToken);
        }

        await GemBoardViewRef.InitEngineBoardAndDropFirstGems();

        // The opening draws the figures for the first time, which is a heavy frame of its own.
        await Wait.NextFrame(FlowToken);
        await FieldPhaseRunnerRef.RunOpening(FlowToken);
    }

    private async Task PlayTurn()
    {
        StartTurn();

        // A turn's start sets up the opponent, the chooser and the panels, which the first turn builds for the first time: a frame
        // for each part keeps them from landing in one frame.
        await Wait.NextFrame(FlowToken);
        var playerBats = Engine.Data.IsPlayerBatting;
        var turn = await (playerBats
            ? Phases.PlayerAsBattingTeamFirstPhase(TurnCount, FlowToken)
            : Phases.PlayerAsPitchingTeamFirstPhase(TurnCount, FlowToken));
        _turnSwipeGemResultInlet.UpdateValue(new(turn));

        _styleReport.NoteStyle(Engine, turn);
        var steps = Simulate(turn);
        await ShowScores(turn, steps);
        await ShowPlay(turn, steps);
        await ChangeSidesIfDue();
        Phases.EndTurn();
        TurnCount++;

        if (Engine.IsGameOver)
        {
            await EndMatch();
        }
        else
        {
            _styleReport.Send(playerBats);
        }

        if (!playerBats)
        {
            CheckAddAPToSystemBaseOnPitcherStyleWhenTurnend(turn.PitcherStyleId);
        }
    }

    private void StartTurn()
    {
        _turnStartInlet.UpdateValue(new());
        AbilitySystemRef.ClearExplodeGemInTurn();
        AISystemControllerRef.ProcessTurn();
        GemBoardViewRef.BoardGameEngine.GemTypeScoreMap = Engine.GameStatisticsInfo.ListOfBatterGemDamageAfterMutipleConcept1_2;
        TempShowFieldResult.UpdateCurrentBatterPitcherNames(Engine.CurrentBatterId, Engine.CurrentPitcherId);
    }

    private List<BaseStepSimulationResult> Simulate(FirstPhaseResult turn)
    {
        Scoring.CalculateScoreAndWriteToFieldEngine(turn);
        var steps = Engine.Simulate(turn.PitcherStyleId, turn.BatterStyleId, turn.PitcherGemResult, turn.BatterGemResult);
        _simulateStatusInlet.UpdateValue(new(IsFinal: true));
        return steps;
    }

    private async Task ShowScores(FirstPhaseResult turn, List<BaseStepSimulationResult> steps)
    {
        await Wait.Seconds(DelayScoreVfxDuration, FlowToken);
        _setStrikeZoneNodeInlet.UpdateValue(new(IsReady: true, IsShow: false));
        // The step-by-step panel and the hit notice are each seen to their end, a give-up or not. Only the scene going away ends the
        // panel's wait early: a wait that outlived its scene would hold that whole match in memory, one more for every step-by-step
        // match left during its panel, memory that grows without bound over a long session.
        if (VarConceptSelection.Value == StepByStepConcept)
        {
            await Wait.Until(() => IsFinishStepConcept3 || !IsActiveAndEnabled);
        }

        if (CompleteGameEngine is not { } engine)
        {
            return;
        }

        _styleReport.NoteResults(engine);
        Scoring.WriteDataForOutcomeBarWhenTurnEnd(turn);
        _pitchStyleStatusInlet.UpdateValue(new(IsClose: true));
        _hitStatusInlet.UpdateValue(new(engine.BatterNotification, IsOpen: true));
        await Wait.Seconds(DelayUIVfxShowHitStatus);
        if (steps.Count > 0)
        {
            _hitStatusInlet.UpdateValue(new(engine.DebugText, IsOpen: true));
        }
    }

    private async Task ShowPlay(FirstPhaseResult turn, List<BaseStepSimulationResult> steps)
    {
        _phaseChangeInlet.UpdateValue(new(IsChanged: true));
        if (CompleteGameEngine is { } engine)
        {
            TempShowFieldResult.SetContentText(engine.SimulateResult1_2.ToString());
        }
        else
        {
            TempShowFieldResult.ShowResultOnUIText(turn.BatterStyleId, turn.PitcherStyleId, steps);
        }

        var token = FlowToken;
        await FieldPhaseRunnerRef.RunFieldPhaseTimelineSequence(Engine, token);
        token.ThrowIfCancellationRequested();
        _hitStatusInlet.UpdateValue(new(IsClose: true));
        _updateDataAfterPitcherInlet.UpdateValue(new(IsUpdate: true));
        _phaseChangeInlet.UpdateValue(new(IsChanged: false));
        IsFinishStepConcept3 = false;
    }

    private async Task ChangeSidesIfDue()
    {
        if (Engine.TimelineRequestList is not [.., TimelineRequest.SwapTeam])
        {
            return;
        }

        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_SWAP_TEAM);
        await PlayerOnFieldSpawnerRef.SwapTeam(FlowToken);
        _updatePlayerPhaseInlet.UpdateValue(new(Engine.Data.IsPlayerBatting));
        GemBoardViewRef.ReInitBoard().Forget();
    }

    private async Task EndMatch()
    {
        MatchCompletedEvent.Raise();
        await Wait.EndOfFrame(FlowToken);
        IsGameEndedOrUserGiveUp = true;
        Ending.ShowEndGamePopup().Forget();
    }

    private void CheckAddAPToSystemBaseOnPitcherStyleWhenTurnend(string? pitchingStyleId)
    {
        foreach (var grant in Engine.Data.BattleConfigBlueprint.PitchingEffects(pitchingStyleId).OfKind<GrantAp>())
        {
            AbilityAreaUIRef.IncreaseAP(grant.Amount);
        }
    }
}
