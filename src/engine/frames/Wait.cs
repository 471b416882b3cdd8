namespace QuorVale.Runtime;

/// <summary>
/// Waits on the frame loop. Waits that end in the same frame resume in the order they began. They belong to no object, so a flow
/// outlives its owner unless its token is cancelled; a cancellation takes effect when the wait is next polled.
/// </summary>
public static class Wait
{
    /// <summary>Summed frame times fall a hair short of the round numbers that callers ask for.</summary>
    private const double TimeTolerance = 1e-5;

    private static readonly Roster<Pending> InUpdate = new();
    private static readonly Roster<Pending> AtEndOfFrame = new();

    static Wait() => ProcessState.OnReset(() =>
    {
        InUpdate.Clear();
        AtEndOfFrame.Clear();
    });

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default)
    {
        var due = Clock.FrameCount + count;
        return Until(() => Clock.FrameCount >= due, token);
    }

    /// <summary>Scaled seconds: the wait stands still while the game is paused.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var due = Clock.Time + seconds - TimeTolerance;
        return Until(() => Clock.Time >= due, token);
    }

    public static Task UnscaledSeconds(double seconds, CancellationToken token = default)
    {
        var due = Clock.UnscaledTime + seconds - TimeTolerance;
        return Until(() => Clock.UnscaledTime >= due, token);
    }

    /// <summary>Asks once per frame, and never within the call itself.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) => Begin(InUpdate, condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>After this frame's layout, before its deferred destruction.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => Begin(AtEndOfFrame, static () => true, token);

    internal static void Poll() => Poll(InUpdate);

    internal static void PollAtEndOfFrame() => Poll(AtEndOfFrame);

    private static Task Begin(Roster<Pending> roster, Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }

        var wait = new Pending(isOver, token);
        roster.Add(wait);
        return wait.Task;
    }

    private static void Poll(Roster<Pending> roster)
    {
        roster.Compact();
        for (int slot = 0, count = roster.SlotCount; slot < count; slot++)
        {
            if (roster[slot]?.TryFinish() == true)
            {
                roster.RemoveAt(slot);
            }
        }
    }

    private sealed class Pending(Func<bool> isOver, CancellationToken token) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            try
            {
                return token.IsCancellationRequested ? TrySetCanceled(token) : isOver() && TrySetResult();
            }
            catch (Exception failure)
            {
                return TrySetException(failure);
            }
        }
    }
}
