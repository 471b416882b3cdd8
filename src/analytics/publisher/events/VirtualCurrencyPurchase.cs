/*
 * Carries one purchase made with a wallet currency, filled and queued by
 * ReportVirtualCurrencyPurchaseEvent_Skerry, which drops other currencies before an event is
 * built.
 */
namespace QuorVale.Analytics.Publisher;

/// <summary>Something was bought with a currency of the game.</summary>
public sealed class VirtualCurrencyPurchase() : PublisherEvent("virtual_currency_purchase")
{
    /// <summary>
    /// A double, unlike the long wallet fields of Session, so fractional amounts fit.
    /// </summary>
    [EventField(IsRequired = true)]
    public double CurrencyAmount { get => Get(0.0); set => Set(value); }

    public bool IsCurrencyAmountSet => IsSet(nameof(CurrencyAmount));

    /// <summary>
    /// Arrives lower-cased from the hook, "GOLD" as "gold", while the product fields and the
    /// purchase id arrive as the caller gave them.
    /// </summary>
    [EventField(IsRequired = true, Limit = 50)]
    public string CurrencyName { get => Get(""); set => Set(value); }

    public bool IsCurrencyNameSet => IsSet(nameof(CurrencyName));

    [EventField(IsRequired = true, Limit = 256)]
    public string ProductFamily { get => Get(""); set => Set(value); }

    public bool IsProductFamilySet => IsSet(nameof(ProductFamily));

    [EventField(IsRequired = true, Limit = 256)]
    public string ProductId { get => Get(""); set => Set(value); }

    public bool IsProductIdSet => IsSet(nameof(ProductId));

    [EventField(IsRequired = true, Limit = 256)]
    public string VirtualPurchaseEventId { get => Get(""); set => Set(value); }

    public bool IsVirtualPurchaseEventIdSet => IsSet(nameof(VirtualPurchaseEventId));
}
