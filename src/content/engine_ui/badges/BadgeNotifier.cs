using R3;

namespace QuorVale.Content.Engine;

/// <summary>Updates its badges whenever a counter changes. A badge counts only for the notifier that was built last for it.</summary>
public sealed class BadgeNotifier : IBadgeNotifier, IDisposable
{
    private readonly List<IDisposable> _listeners;

    /// <summary>Lists are taken as they are, so that what their owner adds later counts too; other collections are copied.</summary>
    public BadgeNotifier(IEnumerable<IBadgeNotification>? badges, IEnumerable<ReactiveProperty<int>>? notifications)
    {
        Badges = badges as List<IBadgeNotification> ?? [.. badges ?? []];
        Notifications = notifications as List<ReactiveProperty<int>> ?? [.. notifications ?? []];
        foreach (var badge in Badges)
        {
            badge.Notifiers.Clear();
            badge.Notifiers.Add(this);
        }

        _listeners = Notifications.ConvertAll(counter => counter.Subscribe(_ => Badges.ForEach(badge => badge.UpdateBadge())));
    }

    public BadgeNotifier(IBadgeNotification badge, params ReactiveProperty<int>[] notifications)
        : this([badge], notifications)
    {
    }

    public List<IBadgeNotification> Badges { get; }

    public List<ReactiveProperty<int>> Notifications { get; }

    public void Dispose()
    {
        Badges.ForEach(badge => badge.Notifiers.Clear());
        Badges.Clear();
        Notifications.Clear();
        _listeners.ForEach(listener => listener.Dispose());
        _listeners.Clear();
    }
}
