namespace QuorVale.Content.Engine;

/// <summary>A notification that the player has opened.</summary>
public readonly record struct Notification(string Id, string Title, string Content);

/// <summary>Schedules reminders on the device. A send returns the reminder's identifier, or null without permission.</summary>
public interface ILocalNotificationService
{
    event Action<Notification>? OnNotificationReceive;

    List<string> RegisterdNotifications { get; }

    bool IsGranted { get; }

    void Init();

    /// <summary>Today, at that time of day, even if it is past.</summary>
    string? SendNotification(string title, string content, DateTime dateTime, bool repeat = false);

    string? SendNotification(string title, string content, TimeSpan timeSpan, bool repeat = false);

    void CancelNotification(string identifier);
}
