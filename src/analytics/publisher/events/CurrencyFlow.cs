namespace QuorVale.Analytics.Publisher;

/// <summary>A currency was gained or spent.</summary>
public sealed class CurrencyFlow() : PublisherEvent("currency_flow")
{
    [EventField(IsRequired = true, Limit = 50)]
    public string Context { get => Get(""); set => Set(value); }

    public bool IsContextSet => IsSet(nameof(Context));

    [EventField(IsRequired = true)]
    public long CurrencyAmount { get => Get(0L); set => Set(value); }

    public bool IsCurrencyAmountSet => IsSet(nameof(CurrencyAmount));

    [EventField(IsRequired = true, Limit = 10)]
    public string CurrencyMovement { get => Get(""); set => Set(value); }

    public bool IsCurrencyMovementSet => IsSet(nameof(CurrencyMovement));

    [EventField(IsRequired = true, Limit = 50)]
    public string CurrencyName { get => Get(""); set => Set(value); }

    public bool IsCurrencyNameSet => IsSet(nameof(CurrencyName));

    [EventField(Limit = 256)]
    public string RefId { get => Get(""); set => Set(value); }

    public bool IsRefIdSet => IsSet(nameof(RefId));
}
