namespace QuorVale.Runtime;

/// <summary>Asks the host for a picture of the screen as it was last drawn. A host without a window never answers.</summary>
public static class ScreenCapture
{
    private static Action<Pixels>? _receivers;

    static ScreenCapture()
    {
        FrameLoop.Add(FramePhase.Input, Forget);
        ProcessState.OnReset(Forget);
    }

    public static bool IsRequested => _receivers is not null;

    /// <summary>How many pixels across the open requests need at least.</summary>
    public static int Width { get; private set; }

    /// <summary>The picture arrives before anything that has changed since is drawn.</summary>
    /// <param name="receive">Takes the picture.</param>
    /// <param name="width">
    /// How many pixels across the picture needs. The host may draw a smaller one than the window, which a software renderer does in a
    /// fraction of the time; it is never larger than the window.
    /// </param>
    public static void Request(Action<Pixels> receive, int width = int.MaxValue)
    {
        _receivers += receive;
        Width = Math.Max(Width, width);
    }

    /// <summary>For the host: answers every open request.</summary>
    public static void Deliver(Pixels screen)
    {
        Width = 0;
        Interlocked.Exchange(ref _receivers, null)?.Invoke(screen);
    }

    private static void Forget() => (_receivers, Width) = (null, 0);
}
