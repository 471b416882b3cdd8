using System.Diagnostics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>Runs the game in its window in real time, no faster than the display and nearly idle while minimised.</summary>
public sealed class WindowLoop(GameWindow window)
{
    private const int FallbackRefreshRate = 60;
    private const int MinimisedRate = 10;

    /// <summary>After a hitch the game loses time rather than jump ahead.</summary>
    private const float LongestStep = 0.1f;

    /// <summary>Frames may come a little early, so that our own cap never makes us miss the display's beat.</summary>
    private const double EarlyAllowance = 0.0015;

    private volatile bool _isStopping;

    /// <summary>Raised after each frame that the window has shown.</summary>
    public event Action? Presented;

    /// <summary>Ends the loop after the present frame. Any thread may call it.</summary>
    public void Stop() => _isStopping = true;

    public void Run()
    {
        var previous = Stopwatch.GetTimestamp();
        while (!_isStopping)
        {
            var now = Stopwatch.GetTimestamp();
            FrameLoop.Step(MathF.Min((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds, LongestStep));
            previous = now;
            if (!Raylib.IsWindowMinimized())
            {
                window.Compose();
                window.Present();
                Presented?.Invoke();
                ReadEvents();
            }

            WaitOutFrame(now);
        }
    }

    /// <summary>Keeps polling meanwhile, so that what the player does in the wait reaches the next frame, and a drag keeps its path.</summary>
    private void WaitOutFrame(long frameStart)
    {
        var isMinimised = Raylib.IsWindowMinimized();
        var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var known ? known : FallbackRefreshRate;
        var length = (1.0 / (isMinimised ? MinimisedRate : refreshRate)) - EarlyAllowance;
        while (Stopwatch.GetElapsedTime(frameStart).TotalSeconds < length)
        {
            Thread.Sleep(isMinimised ? 1000 / MinimisedRate : 1);
            Raylib.PollInputEvents();
            ReadEvents();
        }
    }

    private void ReadEvents()
    {
        window.ReportInput();
        if (Raylib.WindowShouldClose())
        {
            Stop();
        }
    }
}
