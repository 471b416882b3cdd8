namespace QuorVale.Content.Engine;

/// <summary>A marker that shows the sum of its notifiers' counters.</summary>
public interface IBadgeNotification
{
    List<IBadgeNotifier> Notifiers { get; }

    /// <summary>Shows the count and returns it.</summary>
    int UpdateBadge();
}
