namespace QuorVale.Runtime;

/// <summary>Asks the host for a picture of the screen as it was last drawn. A host without a window never answers.</summary>
public static class ScreenCapture
{
    private static Action<Pixels>? _receivers;

    static ScreenCapture()
    {
        FrameLoop.Add(FramePhase.Input, () => _receivers = null);
        ProcessState.OnReset(() => _receivers = null);
    }

    public static bool IsRequested => _receivers is not null;

    /// <summary>The picture arrives before anything that has changed since is drawn.</summary>
    public static void Request(Action<Pixels> receive) => _receivers += receive;

    /// <summary>For the host: answers every open request.</summary>
    public static void Deliver(Pixels screen) => Interlocked.Exchange(ref _receivers, null)?.Invoke(screen);
}
