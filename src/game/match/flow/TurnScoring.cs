using System.Collections.ObjectModel;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.InGameShareData;
using QuorVale.KVD.Model.Proto;
using QuorVale.Match3;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.Game.Match;

/// <summary>
/// Turns the styles and gems of a turn into the two scores: ahead of the pitch for the outcome bar, then for the pitch
/// itself.
/// </summary>
public sealed class TurnScoring : QuorBehaviour
{
    private const string FastStyleMark = "fast";

    private readonly LazyDataInlet<OutcomeBarUIDataAtBeginTurn> _beginTurnInlet = new();
    private readonly LazyDataInlet<OutcomeBarUIDataAtFinishTurn> _finishTurnInlet = new();
    private Output _scoreOfLastTurn = new();

    /// <summary>The tutorial's scores, which the next pitch uses up.</summary>
    public Output? OverrideScoreForCurrentTurn { get; set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private FieldEngineScoreCalculator Calculator { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerData { get => Injected(field); set; }

    private IFieldEngine Engine => Simulator.FieldEngine;

    public Input CreateInputForScoreCalculator(FirstPhaseResult turn)
    {
        var playerBats = Engine.Data.IsPlayerBatting;
        var batter = Baseballer(Engine.CurrentBatterId, isPlayers: playerBats);
        var pitcher = Baseballer(Engine.CurrentPitcherId, isPlayers: !playerBats);
        return new Input
        {
            batterID = Engine.CurrentBatterId,
            batterStar = batter?.Star ?? 0,
            batterLevel = batter?.Level ?? 0,
            battingStyle = turn.BatterStyleId,
            batterGemExplodeMap = turn.BatterGemResult,
            pitcherID = Engine.CurrentPitcherId,
            pitcherStar = pitcher?.Star ?? 0,
            pitcherLevel = pitcher?.Level ?? 0,
            pitchingStyle = turn.PitcherStyleId,
            pitcherGemExplodeMap = turn.PitcherGemResult,
        };
    }

    public void CalculateScoreAndWriteToFieldEngine(FirstPhaseResult turn)
    {
        var input = CreateInputForScoreCalculator(turn);
        var output = _scoreOfLastTurn = Calculate(input);
        OverrideScoreForCurrentTurn = null;
        turn.BatterStyleId = string.IsNullOrEmpty(output.overrideBattingStyleId) ? turn.BatterStyleId : output.overrideBattingStyleId;
        turn.PitcherStyleId = string.IsNullOrEmpty(output.overridePitchingStyleId) ? turn.PitcherStyleId : output.overridePitchingStyleId;

        // The first concept's simulation has no place for the scores and decides its pitch without them. Taking every simulation for
        // the later one would end a first-concept match at its first pitch, and leave it standing there.
        if (Engine is FieldEngineConcept1_2 engine)
        {
            (engine.ScoreCalculatorInput, engine.ScoreCalculatorResult) = (input, output);
            KeepScore(engine.Batter, output.batterFinalScore, turn.BatterStyleId);
            KeepScore(engine.Pitcher, output.pitcherFinalScore, turn.PitcherStyleId);
        }
    }

    /// <summary>Draws the bar for the player's side. The pitch is judged by the thresholds of the last forecast.</summary>
    public void PublishForecast(FirstPhaseResult turn, bool isOverrideByFTUE = false)
    {
        var input = CreateInputForScoreCalculator(turn);
        Publish(turn, input, Calculate(input), isBatterSide: Engine.Data.IsPlayerBatting, isOverrideByFTUE);
    }

    public void PublishFakeForecast(FirstPhaseResult turn, Output output) =>
        Publish(turn, CreateInputForScoreCalculator(turn), output, isBatterSide: false, isOverrideByFTUE: false);

    public void WriteDataForOutcomeBarWhenTurnEnd(FirstPhaseResult turn)
    {
        var resultText = (Engine as FieldEngineConcept1_2)?.SimulateResult1_2.ResultTextForOutcomeBar;
        if (!Engine.Data.IsPlayerBatting)
        {
            PublishForecast(turn);
        }

        _finishTurnInlet.UpdateValue(new(_scoreOfLastTurn.batterFinalScore, _scoreOfLastTurn.pitcherFinalScore, resultText));
    }

    /// <summary>
    /// The simulation decides by these scores but keeps none on its baseballers, where the earlier concepts' panels read a pitch's
    /// final scores and style. No multiplier applies to them, so the score before one is the same.
    /// </summary>
    private void KeepScore(CharacterModelState baseballer, int finalScore, string? styleId)
    {
        (baseballer.FinalScore, baseballer.FinalScoreBeforeMultiple) = (finalScore, finalScore);
        baseballer.StyleNameConcept3 = styleId is null ? null : DataLoader.Get<StyleConfigCollection>().GetStyleName(styleId);
    }

    public int ScoreOfOneGem(FirstPhaseResult? turn, GemType gemType)
    {
        var input = CreateInputForScoreCalculator(turn ?? new());
        var oneGem = new Dictionary<string, int> { [gemType.ToString()] = 1 };
        if (Engine.Data.IsPlayerBatting)
        {
            input.batterGemExplodeMap = oneGem;
            return Calculator.CalculateFinalBatterScore(input, new Output());
        }

        input.pitcherGemExplodeMap = oneGem;
        return Calculator.CalculateFinalPitcherScore(input, new Output());
    }

    /// <remarks>
    /// The campaign table speaks of an opponent missing from his roster as playing at star 1 and level 1, but the pitch's own
    /// input holds: such a baseballer scores at star 0 and level 0, that is with no gem score. Our tables cannot tell the two
    /// apart, as every opponent's roster is compiled from the very lineup that he fields.
    /// </remarks>
    private BaseballerProto? Baseballer(string id, bool isPlayers) =>
        isPlayers ? PlayerData.GetPlayerBaseballerProtoData(id) : Simulator.OpponentData.TeamInfo.Baseballers.GetValueOrDefault(id);

    private Output Calculate(Input input) =>
        OverrideScoreForCurrentTurn is { } forced ? OverrideOutput(input, forced) : Calculator.CalculateFinalScore(input);

    private Output OverrideOutput(Input input, Output forced)
    {
        input.battingStyle = string.IsNullOrEmpty(input.battingStyle) ? StyleIds.ContactSwing : input.battingStyle;
        input.pitchingStyle = string.IsNullOrEmpty(input.pitchingStyle) ? FastStyleOf(input.pitcherID) : input.pitchingStyle;
        var calculated = Calculator.CalculateFinalScore(input);
        return new Output
        {
            batterStartingScore = forced.batterStartingScore,
            pitcherStartingcore = forced.pitcherStartingcore,
            batterFinalScore = forced.batterFinalScore >= 1 ? forced.batterFinalScore : calculated.batterFinalScore,
            pitcherFinalScore = forced.pitcherFinalScore >= 1 ? forced.pitcherFinalScore : calculated.pitcherFinalScore,
            overrideRunnerTakeBaseChance = forced.overrideRunnerTakeBaseChance,
            runnerTakeBaseChanceReduceByPitcherStyleMap = forced.runnerTakeBaseChanceReduceByPitcherStyleMap,
            overrideBattingStyleId = forced.overrideBattingStyleId,
            overridePitchingStyleId = forced.overridePitchingStyleId,
        };
    }

    private string FastStyleOf(string pitcherId) =>
        DataLoader.Get<BaseballerCollection>()
            .GetPitchingStylesFromBaseballer(pitcherId)?.LastOrDefault(style => style.Id.Contains(FastStyleMark))?.Id
        ?? StyleIds.FastBall;

    private void Publish(FirstPhaseResult turn, Input input, Output output, bool isBatterSide, bool isOverrideByFTUE)
    {
        if (Engine is not FieldEngineConcept1_2 engine)
        {
            return;
        }

        engine.GetSegmentDisplayAndOpponentScoreForOutcomeBar(isBatterSide, input, output, out var segments);
        _beginTurnInlet.UpdateValue(new()
        {
            IsOverrideByFTUE = isOverrideByFTUE,
            BatterScore = output.batterFinalScore,
            BatterStartingScore = output.batterStartingScore,
            BatterStyleId = turn.BatterStyleId,
            PitcherScore = output.pitcherFinalScore,
            PitcherStartingScore = output.pitcherStartingcore,
            PitcherStyleId = turn.PitcherStyleId,
            SegmentList = segments,
        });
    }
}
