using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using static QuorVale.KVD.Type.Proto.Ability.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Runs the abilities of the opponent's baseballer at the start of each turn. They cost him nothing.</summary>
public sealed class LoadAIAbilityAsTurnStart : QuorBehaviour
{
    public required AIAbilitySystem AiAbilitySystemRef { get; init; }

    [QuorDependency] private AbilityLoader AbilityLoaderRef { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    protected override void OnDependenciesReady() => Subscribe<TurnStart>(OnTurnStart);

    private void OnTurnStart(TurnStart data)
    {
        // The bus hands a new match the last turn start of the match before, ahead of the set-up.
        if (!Simulator.IsInitialized)
        {
            return;
        }

        AiAbilitySystemRef.ClearAllActivateAbilities();
        AiAbilitySystemRef.ClearExplodeGemInTurn();
        var abilities = AbilityLoaderRef.ExtractAbilityFromBaseBallerOfAI(Simulator.FieldEngine.Data.OpponentTeam.ActiveBaseballer);
        AiAbilitySystemRef.ExecuteActiveAbilityList(AbilityLoader.FilterActiveAbility(abilities));
        AbilityLoader.FilterPassiveAbility(abilities).ForEach(AiAbilitySystemRef.RegisterAbilityData);
        AiAbilitySystemRef.TriggerEvent(TriggerType.TurnStart);
    }
}
