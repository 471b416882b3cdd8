using System.Diagnostics;
using QuorVale.Desktop;
using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>Draws every frame that a host steps, and times the game's share and the whole.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly List<(double Update, double Frame)> _milliseconds = [];
    private readonly GameWindow _window;
    private readonly HeadlessHost _host;
    private long _frameStart = Stopwatch.GetTimestamp();

    public FrameMeter(GameWindow window, HeadlessHost host)
    {
        (_window, _host) = (window, host);
        host.Stepped += Draw;
    }

    /// <summary>Reports the frames since the last call.</summary>
    public void Report(Report report, string name)
    {
        report.Line($"{name}_frames", _milliseconds.Count);
        report.Line($"{name}_frame_median_ms", Percentile(0.5, time => time.Frame));
        report.Line($"{name}_frame_p95_ms", Percentile(0.95, time => time.Frame));
        report.Line($"{name}_frame_worst_ms", Percentile(1, time => time.Frame));
        report.Line($"{name}_update_p95_ms", Percentile(0.95, time => time.Update));
        Forget();
    }

    public void Forget()
    {
        _milliseconds.Clear();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void Dispose() => _host.Stepped -= Draw;

    private double Percentile(double share, Func<(double Update, double Frame), double> measure) =>
        _milliseconds.Select(measure).Order().ElementAt((int)(share * (_milliseconds.Count - 1)));

    private void Draw()
    {
        var update = Stopwatch.GetElapsedTime(_frameStart);
        _window.Compose();
        _window.Present();
        _milliseconds.Add((update.TotalMilliseconds, Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds));
        _frameStart = Stopwatch.GetTimestamp();
    }
}
