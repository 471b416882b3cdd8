using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Services.Blueprints;
using static QuorVale.Game.Abilities.ApGenerateOptionVariable;

namespace QuorVale.Game.Abilities;

/// <summary>Pays the player's ability points by the rule that the designers chose.</summary>
public sealed class AbilityPointIncome : QuorBehaviour
{
    private const int DefaultGemsPerPoint = 2;

    public ApGenerateOptionVariable ApGenerateOptionVar { get; init; } = AbilityVariables.ApGenerateOption;

    [QuorDependency] private AbilityAreaUI Area { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private FieldEngineStateData Match => Simulator.FieldEngine.Data;

    public int GetExchangeRateFromGemBrokeToAP() =>
        DataLoader.Get<MiscParamBlueprint>().Data.GemBreakToActivePoint is > 0 and var rate ? rate : DefaultGemsPerPoint;

    protected override void OnDependenciesReady()
    {
        Subscribe<TurnStart>(OnTurnStart);
        Subscribe<TurnSwipeGemResult>(OnGemsBroken);
    }

    private void OnGemsBroken(TurnSwipeGemResult turn)
    {
        // The bus hands a new match the last board result of the match before, ahead of the set-up.
        if (Simulator.IsInitialized && ApGenerateOptionVar.Value == Option.GemBreakAmount)
        {
            var gems = Match.IsPlayerBatting ? turn.Result.BatterGemResult : turn.Result.PitcherGemResult;
            Area.IncreaseAP(gems.Values.Sum() / GetExchangeRateFromGemBrokeToAP());
        }
    }

    private void OnTurnStart(TurnStart turn)
    {
        // The bus hands a new match the last turn start of the match before, ahead of the set-up.
        if (!Simulator.IsInitialized)
        {
            return;
        }

        var (id, baseballers) = (Match.PlayerTeam.ActiveBaseballer.Id, DataLoader.Get<BaseballerCollection>());
        Area.IncreaseAP(ApGenerateOptionVar.Value switch
        {
            Option.BaseballerApGenerateEachTurn => baseballers.GetDefaultApGenerateOfBaseballer(id),
            Option.BaseOnActivePlayerChanged when HasChangedSinceLastPitch(Match.PlayerTeam) =>
                baseballers.GetApgenerateOfBaseballerBaseOnSide(id, Match.IsPlayerBatting),
            _ => 0,
        });
    }

    /// <summary>Whether the team's current baseballer is another than the one current when its previous pitch started.</summary>
    private static bool HasChangedSinceLastPitch(TeamInfo team) =>
        !team.HasLastActiveBaseballer || team.LastActiveBaseballer != team.ActiveBaseballer;
}
