/*
 * Holds notifications in a dictionary and starts one polling loop for each accepted send. The loop
 * compares the local clock with the fire time once a frame and raises Received when it is due. It
 * ends once its id has left the dictionary, so cancelling is just a removal.
 */
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>The desktop's notification service: it delivers to the game itself, and only while that is running.</summary>
public sealed class InGameNotificationCenter : INotificationCenter
{
    private readonly Dictionary<int, ScheduledNotification> _scheduled = [];
    private readonly HashSet<string> _channels = [];
    private int _lastId;

    public event Action<int, ScheduledNotification>? Received;

    public IReadOnlyDictionary<int, ScheduledNotification> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    /// <summary>One for a channel that was never registered is not delivered.</summary>
    public int Send(ScheduledNotification notification, string channelId)
    {
        var id = ++_lastId;
        if (_channels.Contains(channelId))
        {
            _scheduled[id] = notification;
            Deliver(id).Forget();
        }

        return id;
    }

    public void Cancel(int id) => _scheduled.Remove(id);

    public void CancelAll() => _scheduled.Clear();

    private async Task Deliver(int id)
    {
        while (_scheduled.ContainsKey(id))
        {
            await Wait.NextFrame();
            if (!_scheduled.TryGetValue(id, out var due) || Clock.LocalNow < due.FireTime)
            {
                continue;
            }

            Cancel(id);
            if (due.RepeatInterval is { } interval)
            {
                // Skips missed periods: due at 9:00 daily but seen 49 hours later, Floor(49 / 24)
                // + 1 = 3, so the next falls three days after the first.
                var periods = Math.Floor((Clock.LocalNow - due.FireTime) / interval) + 1;
                _scheduled[id] = due with { FireTime = due.FireTime + (interval * periods) };
            }

            // Raised after rescheduling, so a listener that cancels this id also stops the repeat.
            Received?.Invoke(id, due);
        }
    }
}
