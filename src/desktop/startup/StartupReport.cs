using System.Diagnostics;
using System.Globalization;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Desktop;

/// <summary>
/// Tells a developer how long the start took, from the process's start to the first frame shown, and to the first frame in which
/// the first screen takes input. Only when <see cref="FileSetting"/> names a file, to which it appends <c>name: value</c> lines.
/// </summary>
public sealed class StartupReport : IDisposable
{
    public const string FileSetting = "VANTOR_STARTUP_REPORT";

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
            Write("start_to_first_frame_ms");
        }

        if (GameInitFlowManager.HasReachedFirstScreen && Input.EventsEnabled)
        {
            Write("start_to_first_screen_ms");
            Dispose();
        }
    }

    private void Write(string name)
    {
        var milliseconds = (DateTime.Now - _processStart).TotalMilliseconds;
        File.AppendAllText(_path, $"{name}: {milliseconds.ToString("0", CultureInfo.InvariantCulture)}\n");
    }
}
