/*
 * Turns a time of day, a delay or an exact time into a local fire time, and hands it to the
 * notification center through Schedule. Schedule also records the center's number, as text, in a
 * list that it saves. Init has to run before the first send, because it registers the channel that
 * sends use and clears what is scheduled. What the center reports as received is passed on through
 * OnNotificationReceive.
 */
using System.Globalization;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Content.Engine;

/// <summary>Schedules reminders on the game's one channel, and keeps their identifiers in the save store.</summary>
public class LocalNotificationService : ILocalNotificationService, IDisposable
{
    public const string ID = "tally_maze";
    public const string CHANNEL_GENERAL = "General";
    public const string CHANNEL_OFFER = "Offers";
    public const string LOCAL_NOTIFICATIONS = "noti_local";
    private const string SmallIcon = "notification_icon_small";
    private const int DefaultImportance = 3;

    private readonly ISaveData _saveData = ServiceLocator.Get<ISaveData>();
    /// <summary>
    /// The in-game center steps in when the host has registered none; reminders then arrive only
    /// while the game runs.
    /// </summary>
    private readonly INotificationCenter _center = OptionalService.Get<INotificationCenter>() ?? new InGameNotificationCenter();

    static LocalNotificationService() => ProcessState.OnReset(() => (AndroidNotificationID, IOSNotificationID) = (0, ""));

    public LocalNotificationService() => RegisterdNotifications = _saveData.Get<List<string>>(LOCAL_NOTIFICATIONS) ?? [];

    public event Action<Notification>? OnNotificationReceive;

    /// <summary>The notification by which the game was started; for the host to set.</summary>
    public static int AndroidNotificationID { get; set; }

    /// <inheritdoc cref="AndroidNotificationID"/>
    public static string IOSNotificationID { get; set; } = "";

    public List<string> RegisterdNotifications { get; set; }

    public bool IsGranted { get; protected set; } = true;

    /// <summary>Cancels whatever earlier runs have scheduled.</summary>
    public virtual void Init()
    {
        _center.RegisterChannel(new NotificationChannel(ID, CHANNEL_GENERAL, "Generic notifications", DefaultImportance));
        ClearAllNotifications();
        // Removed before it is added, so that a repeated Init does not announce each notification
        // twice.
        _center.Received -= OnReceived;
        _center.Received += OnReceived;
        IsGranted = true;
    }

    /// <summary>
    /// Only hour, minute and second count: 5 March 18:30, passed on 2 March, fires on 2 March at
    /// 18:30.
    /// </summary>
    public virtual string? SendNotification(string title, string content, DateTime dateTime, bool repeat = false) =>
        SendNotificationAtDateTime(
            title, content, Clock.LocalNow.Date + new TimeSpan(dateTime.Hour, dateTime.Minute, dateTime.Second), repeat);

    public virtual string? SendNotification(string title, string content, TimeSpan timeSpan, bool repeat = false) =>
        Schedule(title, content, Clock.LocalNow + timeSpan, repeat, timeSpan);

    /// <summary>
    /// Unlike the overload that takes a time of day, this keeps the date it is given.
    /// </summary>
    public string? SendNotificationAtDateTime(string title, string content, DateTime dateTime, bool repeat = false) =>
        Schedule(title, content, dateTime, repeat, dateTime);

    /// <summary>
    /// Expects an identifier that a send returned; text that is not a whole number makes the parse
    /// throw.
    /// </summary>
    public virtual void CancelNotification(string identifier) => _center.Cancel(int.Parse(identifier, CultureInfo.InvariantCulture));

    public void ClearAllNotifications()
    {
        _center.CancelAll();
        RegisterdNotifications.Clear();
    }

    /// <summary>
    /// Stops listening and empties the list in memory, but cancels nothing at the center.
    /// </summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        RegisterdNotifications.Clear();
        _center.Received -= OnReceived;
    }

    /// <summary>
    /// The last argument is the time as the caller gave it, a delay or a date, and serves only the
    /// log.
    /// </summary>
    private string? Schedule(string title, string content, DateTime fireTime, bool repeat, object when)
    {
        if (!IsGranted)
        {
            return null;
        }

        // A repeat is daily whatever the delay: with two hours and repeat set, it fires in two
        // hours and then every 24.
        var notification = new ScheduledNotification(title, content, fireTime, SmallIcon, repeat ? TimeSpan.FromDays(1) : null);
        var id = $"{_center.Send(notification, ID)}";
        if (!RegisterdNotifications.Contains(id))
        {
            RegisterdNotifications.Add(id);
            _saveData.Save(RegisterdNotifications, LOCAL_NOTIFICATIONS);
        }

        Log.Info($"Send notification {title} at {when} repeat={repeat} id={id}");
        return id;
    }

    private void OnReceived(int id, ScheduledNotification notification) =>
        OnNotificationReceive?.Invoke(new Notification($"{id}", notification.Title, notification.Text));
}
