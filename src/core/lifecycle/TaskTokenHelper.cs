namespace QuorVale.Core;

/// <summary>Hands out one cancellation token to a component's running flows, and a fresh one once they were cancelled.</summary>
public sealed class TaskTokenHelper
{
    private CancellationTokenSource? _source;

    public CancellationToken Token => (_source ??= new CancellationTokenSource()).Token;

    public void ClearRunningTasks()
    {
        // Forgotten first, so that a flow which restarts itself on cancellation gets a live token. Cancelled while still held, the
        // source would hand that flow the token being cancelled, and the restarted flow would end before it began.
        using var running = _source;
        _source = null;
        running?.Cancel();
    }
}
