/*
 * Looks abilities up in the table's own map, so an unknown id, or a call before the fill, gives
 * null.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The abilities, by id.</summary>
[BlueprintLoader(BlueprintKeys.Ability)]
public sealed class AbilityCollection : BlueprintElementElement<AbilityBlueprint>
{
    public AbilityBlueprint.Types.AbilityRecord? GetAbilityDataFromBlueprint(string abilityID) =>
        Data.Abilities.GetValueOrDefault(abilityID);
}
