namespace QuorVale.Analytics.Publisher;

/// <summary>An item was gained or spent.</summary>
public sealed class ItemFlow() : PublisherEvent("item_flow")
{
    [EventField(IsRequired = true, Limit = 50)]
    public string Context { get => Get(""); set => Set(value); }

    public bool IsContextSet => IsSet(nameof(Context));

    [EventField(IsRequired = true)]
    public int ItemAmount { get => Get(0); set => Set(value); }

    public bool IsItemAmountSet => IsSet(nameof(ItemAmount));

    [EventField(IsRequired = true, Limit = 50)]
    public string ItemFamily { get => Get(""); set => Set(value); }

    public bool IsItemFamilySet => IsSet(nameof(ItemFamily));

    [EventField(IsRequired = true, Limit = 50)]
    public string ItemName { get => Get(""); set => Set(value); }

    public bool IsItemNameSet => IsSet(nameof(ItemName));
}
