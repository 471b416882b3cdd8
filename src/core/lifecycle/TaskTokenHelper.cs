namespace QuorVale.Core;

/// <summary>Hands out one cancellation token to a component's running flows, and a fresh one once they were cancelled.</summary>
public sealed class TaskTokenHelper
{
    private CancellationTokenSource? _source;

    public CancellationToken Token => (_source ??= new CancellationTokenSource()).Token;

    public void ClearRunningTasks()
    {
        if (_source is { } running)
        {
            running.Cancel();
            running.Dispose();
        }

        _source = null;
    }
}
