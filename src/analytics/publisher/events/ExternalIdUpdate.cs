namespace QuorVale.Analytics.Publisher;

/// <summary>The player has linked an account elsewhere.</summary>
public sealed class ExternalIdUpdate() : PublisherEvent("external_id_update")
{
    [EventField(IsRequired = true, Limit = 256)]
    public string Id { get => Get(""); set => Set(value); }

    public bool IsIdSet => IsSet(nameof(Id));

    [EventField(IsRequired = true, Limit = 50)]
    public string Type { get => Get(""); set => Set(value); }

    public bool IsTypeSet => IsSet(nameof(Type));
}
