/*
 * Turns the action's value into a decided score and hands it to whatever parts of the match are
 * registered. The gem damage goes to the batting and pitching panel, and the score output goes to
 * the main flow, which also gates the inlet update. A missing receiver is passed over, and the
 * action still completes within the same call.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Decides the scores of the current turn. Value: the damage of each gem type, the starting scores and the final scores as
/// "batter|pitcher", an unused field, and the runners' chance at each base.
/// </summary>
public sealed class TutorialActionSetupAIScore() : TutorialActionBase(TutorialActionType.SetupAIScore)
{
    private readonly LazyDataInlet<OverrideScoreFTUE> _overrideInlet = new();

    public override void Execute()
    {
        // Gem types are read as numbers and cast, whereas the bases in field 4 are read by name.
        var gemDamage = Value.Pairs(0)
            .Select(pair => new ItemGemDamgeData(
                (GemType)ActionValue.NumberOrZero(pair.Key), ActionValue.NumberOrZero(pair.Value), IsFinal: false, IsChooseStyle: false))
            .ToList();
        // Read before anything is handed over, so a base name that Enum.Parse rejects throws while
        // the match is still untouched.
        var output = ReadOutput();
        Registered<PhaseBattingAndPitchingUIConcept1_2>()?.OnOnverrideGemDamage(gemDamage);
        if (Registered<BaseballFieldAndGemBoardMainFlow>() is { } flow)
        {
            flow.OverrideScoreResulForCurrentTurn(output);
            _overrideInlet.UpdateValue(new(gemDamage));
            flow.FakeOutcombarData(output);
        }

        Complete();
    }

    private FieldEngineScoreCalculator.Output ReadOutput()
    {
        var output = new FieldEngineScoreCalculator.Output();
        (output.batterStartingScore, output.pitcherStartingcore) = ReadScores(1);
        (output.batterFinalScore, output.pitcherFinalScore) = ReadScores(2);
        foreach (var (name, chance) in Value.Pairs(4))
        {
            output.overrideRunnerTakeBaseChance.Add(Enum.Parse<FieldBase>(name), ActionValue.NumberOrZero(chance));
        }

        // A home entry of 0 or less also sets the style to a contact swing; 30, or no home entry,
        // leaves the style alone.
        if (output.overrideRunnerTakeBaseChance.TryGetValue(FieldBase.BaseHome, out var batterChance) && batterChance <= 0)
        {
            output.overrideBattingStyleId = StyleIds.ContactSwing;
        }

        return output;
    }

    /// <summary>
    /// Anything but exactly two items gives 0 for both sides.
    /// </summary>
    private (int Batter, int Pitcher) ReadScores(int field) =>
        Value.Items(field) is [var batter, var pitcher] ? (ActionValue.NumberOrZero(batter), ActionValue.NumberOrZero(pitcher)) : default;
}
