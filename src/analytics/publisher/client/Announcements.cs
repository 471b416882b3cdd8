using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Named announcements between the publisher's libraries and their host.</summary>
public static class Announcements
{
    /// <summary>Carries a map with "event_name" and "payload", to be queued.</summary>
    public const string AnalyticsEvent = "analytics_event";

    /// <summary>Carries a <see cref="Publisher.ServerResponse"/>.</summary>
    public const string ServerResponse = "skerry_server_response";

    /// <summary>Carries a <see cref="UserProperty"/> of the current user that has arrived or been withdrawn.</summary>
    public const string UserProperty = "user_property";

    /// <summary>Carries true when the host goes into the background, and false when it comes back.</summary>
    public const string ApplicationPause = "application_pause";

    private static readonly Dictionary<string, Action<object?>?> Subscribers = [];

    static Announcements() => ProcessState.OnReset(Subscribers.Clear);

    public static void Subscribe(string name, Action<object?> subscriber) =>
        Subscribers[name] = Subscribers.GetValueOrDefault(name) + subscriber;

    public static void Publish(string name, object? payload) => Subscribers.GetValueOrDefault(name)?.Invoke(payload);
}
