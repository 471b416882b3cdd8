using System.Diagnostics;
using System.Runtime;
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
    private TimeSpan _jitAtStart;
    private TimeSpan _pausedAtStart;
    private long _methodsAtStart;
    private int _collectionsAtStart;
    private int _olderCollectionsAtStart;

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
        _jitAtStart = JitInfo.GetCompilationTime(currentThread: true);
        _pausedAtStart = GC.GetTotalPauseDuration();
        _methodsAtStart = JitInfo.GetCompiledMethodCount(currentThread: true);
        _collectionsAtStart = GC.CollectionCount(0);
        _olderCollectionsAtStart = GC.CollectionCount(1);
        _frameStart = Stopwatch.GetTimestamp();
    }

    private void Draw()
    {
        var update = Stopwatch.GetElapsedTime(_frameStart);
        _window.Compose();
        var composed = Stopwatch.GetElapsedTime(_frameStart);
        _window.Present();
        var whole = Stopwatch.GetElapsedTime(_frameStart);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        var cost = new FrameCost(
            (composed - update).TotalMilliseconds,
            (JitInfo.GetCompilationTime(currentThread: true) - _jitAtStart).TotalMilliseconds,
            (GC.GetTotalPauseDuration() - _pausedAtStart).TotalMilliseconds,
            (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - _methodsAtStart),
            GC.CollectionCount(0) - _collectionsAtStart,
            GC.CollectionCount(1) - _olderCollectionsAtStart);
        var pictures = new FramePictures(_frameStart, _window.UiList.LeftOut, _window.UiList.ShownAtOldSize, _window.UiList.HeldGraphics > 0);
        _frames.Add(new FrameTime(Screen, update.TotalMilliseconds, whole.TotalMilliseconds, allocated, IsLoadingScreenShown(), cost, pictures));
    }
}

/// <summary>One frame: the game's update and layout alone, the whole with drawing, and what the whole allocated.</summary>
internal readonly record struct FrameTime(
    string Screen, double UpdateMs, double FrameMs, long AllocatedBytes, bool IsCovered, FrameCost Cost, FramePictures Pictures)
{
    /// <summary>Where a slow frame's time went: the update, the draw lists, the drawing, and what compiling and collecting took of it.</summary>
    public string Breakdown =>
        $"update {UpdateMs:0.0}, lists {Cost.ComposeMs:0.0}, drawing {FrameMs - UpdateMs - Cost.ComposeMs:0.0}, " +
        $"compiling {Cost.JitMs:0.0} ({Cost.MethodsCompiled} methods), collecting {Cost.GcPauseMs:0.0} " +
        $"({Cost.Collections} times, {Cost.OlderCollections} of older objects), {AllocatedBytes / 1024} KB";
}

/// <summary>The parts of a frame's time that the worst frames are explained by.</summary>
internal readonly record struct FrameCost(
    double ComposeMs, double JitMs, double GcPauseMs, int MethodsCompiled, int Collections, int OlderCollections);

/// <summary>
/// What a frame showed of its pictures: when it began, on the clock of <see cref="Stopwatch"/>; how many it should have drawn and
/// lacked, and how many it drew at a size they had before; and whether a screen was held back for its pictures.
/// </summary>
internal readonly record struct FramePictures(long StartedAt, int LeftOut, int ShownAtOldSize, bool IsHolding);
