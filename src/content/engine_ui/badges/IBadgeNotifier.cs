/*
 * Gives badges the counters they sum, and names those badges.
 */
using R3;

namespace QuorVale.Content.Engine;

/// <summary>Ties badges to counters.</summary>
public interface IBadgeNotifier
{
    List<IBadgeNotification> Badges { get; }

    List<ReactiveProperty<int>> Notifications { get; }
}
