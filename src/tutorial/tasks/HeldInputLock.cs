using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>An input lock that is held at most once, however often it is taken or released.</summary>
internal sealed class HeldInputLock
{
    private string? _reason;

    public bool IsHeld => _reason is not null;

    public void Take(string reason)
    {
        Release();
        InputLocker.FreeLockAdd(_reason = reason);
    }

    public void Release()
    {
        if (Interlocked.Exchange(ref _reason, null) is { } reason)
        {
            InputLocker.FreeLockRemove(reason);
        }
    }
}
