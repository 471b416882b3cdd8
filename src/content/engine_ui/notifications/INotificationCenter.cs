namespace QuorVale.Content.Engine;

/// <summary>A group of notifications that the player can silence together.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A notification as the device holds it. The time is local.</summary>
public sealed record ScheduledNotification(string Title, string Text, DateTime FireTime, string SmallIcon, TimeSpan? RepeatInterval);

/// <summary>The device's notification service. A host that has one registers it with the service locator.</summary>
public interface INotificationCenter
{
    event Action<int, ScheduledNotification>? Received;

    void RegisterChannel(NotificationChannel channel);

    int Send(ScheduledNotification notification, string channelId);

    void Cancel(int id);

    void CancelAll();
}
