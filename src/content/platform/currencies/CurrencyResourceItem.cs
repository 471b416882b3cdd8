/*
 * Pairs a currency's name with an amount; ResourceItemDatabase builds it from an unpacked currency
 * message.
 */
namespace QuorVale.Content;

/// <summary>A grant of a currency.</summary>
public sealed class CurrencyResourceItem(string currencyName, int amount) : IResourceItem
{
    public const string CurrencyResourceType = "currency";

    public string resourceType => CurrencyResourceType;

    public string GetName() => currencyName;

    public int GetValue() => amount;
}
