namespace QuorVale.Runtime;

/// <summary>
/// Runs real I/O off the main thread and delivers each outcome at the start of a frame. All I/O goes through here,
/// so that a test can hold the game's clock until it is done.
/// </summary>
public static class Background
{
    private static readonly Roster<Job> Jobs = new();

    static Background() => ProcessState.OnReset(Jobs.Clear);

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var running = Task.Run(work);
        var delivered = new TaskCompletionSource<T>();
        Jobs.Add(new Job(running, () => delivered.SetFromTask(running)));
        return delivered.Task;
    }

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Blocks until all work in flight has ended or the time is up; the outcomes still arrive with the next frame.</summary>
    public static bool WaitForAll(TimeSpan patience)
    {
        var haveEnded = true;
        for (var slot = 0; slot < Jobs.SlotCount; slot++)
        {
            if (Jobs[slot] is { Running.IsCompleted: false } job)
            {
                haveEnded &= Task.WaitAny([job.Running], patience) >= 0;
            }
        }

        return haveEnded;
    }

    internal static void DeliverFinished()
    {
        Jobs.Compact();
        for (int slot = 0, count = Jobs.SlotCount; slot < count; slot++)
        {
            if (Jobs[slot] is { Running.IsCompleted: true } job)
            {
                Jobs.RemoveAt(slot);
                job.Deliver();
            }
        }
    }

    private sealed class Job(Task running, Action deliver)
    {
        public Task Running => running;

        public void Deliver() => deliver();
    }
}
