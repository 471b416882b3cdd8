using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>
/// A token that ends with the caller's, or after a time on the game's unscaled clock, so that a test can fast-forward it.
/// </summary>
internal sealed class Deadline : IDisposable
{
    private readonly CancellationTokenSource _source;
    private bool _isDisposed;

    public Deadline(double seconds, CancellationToken caller)
    {
        _source = CancellationTokenSource.CreateLinkedTokenSource(caller);
        Token = _source.Token;
        ExpireAt(Clock.UnscaledTime + seconds).Forget();
    }

    public CancellationToken Token { get; }

    public bool HasExpired { get; private set; }

    public void Dispose()
    {
        _isDisposed = true;
        _source.Dispose();
    }

    private async Task ExpireAt(double time)
    {
        await Wait.Until(() => _isDisposed || Clock.UnscaledTime >= time);
        if (!_isDisposed)
        {
            HasExpired = true;
            _source.Cancel();
        }
    }
}
