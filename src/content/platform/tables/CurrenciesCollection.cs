using QuorVale.Platform.Blueprint.Proto;

namespace QuorVale.Content;

/// <summary>Capacities and regeneration. The store passes this table over, so a host that wants it fills it itself.</summary>
[BlueprintReader("Blueprint/Currency.byte", ignore: true)]
public sealed class CurrenciesCollection : BaseBlueprintData<CurrencyBlueprint>
{
    private Dictionary<string, CurrencyItem> _currencyItems = [];

    public CurrencyItem? GetCurrencyById(string id) => _currencyItems.GetValueOrDefault(id);

    /// <summary>An id that comes twice stops the load with an error; the currencies before it stay.</summary>
    public override void Load()
    {
        _currencyItems = [];
        foreach (var item in Data?.Currency ?? [])
        {
            _currencyItems.Add(item.Id, item);
        }
    }
}
