using System.Collections.Concurrent;

namespace QuorVale.Runtime;

/// <summary>Brings the continuations of awaited flows back to the main thread, whichever thread finished what they waited for.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs only what was posted before the call, so that a flow that keeps yielding cannot hang the frame.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception failure)
            {
                Flows.Report(failure);
            }
        }
    }
}
