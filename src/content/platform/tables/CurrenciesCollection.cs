using QuorVale.Platform.Blueprint.Proto;

namespace QuorVale.Content;

/// <summary>Capacities and regeneration. The store passes this table over, so a host that wants it fills it itself.</summary>
[BlueprintReader("Blueprint/Currency.byte", ignore: true)]
public sealed class CurrenciesCollection : BaseBlueprintData<CurrencyBlueprint>
{
    private Dictionary<string, CurrencyItem> _currencyItems = [];

    public CurrencyItem? GetCurrencyById(string id) => _currencyItems.GetValueOrDefault(id);

    public override void Load() => _currencyItems = Data?.Currency.ToDictionary(item => item.Id) ?? [];
}
