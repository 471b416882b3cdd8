namespace QuorVale.Analytics.Publisher;

/// <summary>A pack was opened.</summary>
public sealed class InstantPackInteraction() : PublisherEvent("instant_pack_interaction")
{
    [EventField(IsRequired = true, Limit = 50)]
    public string Context { get => Get(""); set => Set(value); }

    public bool IsContextSet => IsSet(nameof(Context));

    [EventField]
    public IReadOnlyList<object> ConvertedPrizeBundle { get => Get(NoRecords); set => Set(value); }

    public bool IsConvertedPrizeBundleSet => IsSet(nameof(ConvertedPrizeBundle));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> PrizeBundle { get => Get(NoRecords); set => Set(value); }

    public bool IsPrizeBundleSet => IsSet(nameof(PrizeBundle));

    [EventField(Limit = 256)]
    public string RefId { get => Get(""); set => Set(value); }

    public bool IsRefIdSet => IsSet(nameof(RefId));

    [EventField(IsRequired = true, Limit = 50)]
    public string Type { get => Get(""); set => Set(value); }

    public bool IsTypeSet => IsSet(nameof(Type));
}
