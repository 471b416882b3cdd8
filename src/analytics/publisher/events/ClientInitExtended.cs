namespace QuorVale.Analytics.Publisher;

/// <summary>What brought the player into this session.</summary>
public sealed class ClientInitExtended() : PublisherEvent("client_init_extended")
{
    [EventField(Limit = 256)]
    public string NotificationId { get => Get(""); set => Set(value); }

    public bool IsNotificationIdSet => IsSet(nameof(NotificationId));

    [EventField(Limit = 256)]
    public string PushToken { get => Get(""); set => Set(value); }

    public bool IsPushTokenSet => IsSet(nameof(PushToken));

    [EventField]
    public int UserVar { get => Get(0); set => Set(value); }

    public bool IsUserVarSet => IsSet(nameof(UserVar));
}
