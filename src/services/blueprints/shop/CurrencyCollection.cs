/*
 * Looks a currency up directly in the loaded table's map, so an unknown id gives null, which the
 * caller must handle.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;
using CurrencyItem = QuorVale.Platform.Blueprint.Proto.CurrencyItem;

namespace QuorVale.Services.Blueprints;

/// <summary>The currencies, by id.</summary>
[BlueprintLoader(BlueprintKeys.Currency)]
public sealed class CurrencyCollection : BlueprintElementElement<CurrencyBlueprint>
{
    public CurrencyItem? GetCurrencyByID(string id) => Data.Currency.GetValueOrDefault(id);
}
