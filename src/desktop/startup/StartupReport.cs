using System.Diagnostics;
using System.Globalization;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Desktop;

/// <summary>
/// Tells a developer how long the start took, from the process's start to the first frame shown, and to the first frame in which
/// the first screen takes input, and how much memory the process had taken by then, its server included. Only when
/// <see cref="FileSetting"/> names a file, to which it appends <c>name: value</c> lines, the first screen's last.
/// </summary>
public sealed class StartupReport : IDisposable
{
    public const string FileSetting = "VANTOR_STARTUP_REPORT";

    private const double Megabyte = 1 << 20;

    private readonly WindowLoop _loop;
    private readonly string _path;
    private readonly DateTime _processStart;
    private bool _hasShownFrame;

    private StartupReport(WindowLoop loop, string path)
    {
        (_loop, _path) = (loop, path);
        using var process = Process.GetCurrentProcess();
        _processStart = process.StartTime;
        loop.Presented += OnPresented;
    }

    public static StartupReport? For(WindowLoop loop) =>
        Environment.GetEnvironmentVariable(FileSetting) is { Length: > 0 } path ? new StartupReport(loop, path) : null;

    public void Dispose() => _loop.Presented -= OnPresented;

    private void OnPresented()
    {
        if (!_hasShownFrame)
        {
            _hasShownFrame = true;
            Write("start_to_first_frame_ms", MillisecondsSinceStart());
        }

        if (GameInitFlowManager.HasReachedFirstScreen && Input.EventsEnabled)
        {
            var milliseconds = MillisecondsSinceStart();
            using var process = Process.GetCurrentProcess();
            Write("peak_memory_mb_at_first_screen", process.PeakWorkingSet64 / Megabyte);
            Write("start_to_first_screen_ms", milliseconds);
            Dispose();
        }
    }

    private double MillisecondsSinceStart() => (DateTime.Now - _processStart).TotalMilliseconds;

    private void Write(string name, double value) =>
        File.AppendAllText(_path, $"{name}: {value.ToString("0", CultureInfo.InvariantCulture)}\n");
}
