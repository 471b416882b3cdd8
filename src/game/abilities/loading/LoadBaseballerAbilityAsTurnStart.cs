/*
 * Registers the shown abilities at each turn start, shortens their cooldowns, sets up the buttons
 * and then fires the turn-start trigger. The buttons come after the countdown so that they are
 * given the new values, and the trigger comes last, once registration is done.
 */
using QuorVale.Core;
using QuorVale.InGameShareData;
using static QuorVale.KVD.Type.Proto.Ability.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Readies the player's bar for a new turn.</summary>
public sealed class LoadBaseballerAbilityAsTurnStart : QuorBehaviour
{
    public required AbilitySystem AbilitySystemRef { get; init; }

    [QuorDependency] private AbilityAreaUI AbilityAreaUIRef { get => Injected(field); set; }

    protected override void OnDependenciesReady() => Subscribe<TurnStart>(OnTurnStart);

    private void OnTurnStart(TurnStart data)
    {
        AbilitySystemRef.RegisterShownAbilities();
        var shown = AbilitySystemRef.GetListAbilityAvailable();
        foreach (var ability in shown)
        {
            // Stops at 0, so 2 becomes 1 and a ready ability stays ready.
            ability.Cooldown = Math.Max(0, ability.Cooldown - 1);
        }

        AbilityAreaUIRef.SetupActiveAbilityButtonBar(shown);
        AbilitySystemRef.TriggerEvent(TriggerType.TurnStart);
    }
}
