using System.Diagnostics;
using QuorVale.Desktop;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Playtest;

/// <summary>
/// Draws every frame that a host steps in the real window, and times the game's share and the whole. The time that the host holds
/// the clock for I/O is left out, because the real loop never waits for it. Each frame is filed under the screen that the caller
/// names, and marked when a loading screen covers it.
/// </summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly List<FrameTime> _frames = [];
    private readonly GameWindow _window;
    private readonly HeadlessHost _host;
    private long _frameStart = Stopwatch.GetTimestamp();
    private long _bytesAtStart;

    public FrameMeter(GameWindow window, HeadlessHost host)
    {
        (_window, _host) = (window, host);
        host.Stepping += Start;
        host.Stepped += Draw;
    }

    /// <summary>Files the frames from now on.</summary>
    public string Screen { get; set; } = string.Empty;

    public IReadOnlyList<FrameTime> Frames => _frames;

    /// <summary>The frames of a screen that no loading screen covered.</summary>
    public IEnumerable<FrameTime> Uncovered(string? screen = null) =>
        _frames.Where(frame => !frame.IsCovered && (screen is null || frame.Screen == screen));

    public void Dispose()
    {
        _host.Stepping -= Start;
        _host.Stepped -= Draw;
    }

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)Math.Round(share * (sorted.Count - 1))];
    }

    private static bool IsLoadingScreenShown() =>
        Scenes.FindAll<CommonLoading>().Any(overlay => overlay.RootCanvas.Alpha > 0)
        || Scenes.FindAll<UILoadingScreen>().Any(screen => screen.SceneObject.ActiveInHierarchy);

    private void Start()
    {
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    private void Draw()
    {
        var update = Stopwatch.GetElapsedTime(_frameStart);
        _window.Compose();
        _window.Present();
        var whole = Stopwatch.GetElapsedTime(_frameStart);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        _frames.Add(new FrameTime(Screen, update.TotalMilliseconds, whole.TotalMilliseconds, allocated, IsLoadingScreenShown()));
    }
}

/// <summary>One frame: the game's update and layout alone, the whole with drawing, and what the whole allocated.</summary>
internal readonly record struct FrameTime(string Screen, double UpdateMs, double FrameMs, long AllocatedBytes, bool IsCovered);
