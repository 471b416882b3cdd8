using System.Diagnostics;
using System.Globalization;
using QuorVale.Desktop;
using QuorVale.Screens;

namespace QuorVale.Playtest;

/// <summary>
/// Starts the game's own program on a new profile, as a player does, on a display of its own that makes the window 540 x 960,
/// and reads the times that the program reports about itself. The start that a player waits through is the median of a few.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 3;
    private const string FirstFrame = "start_to_first_frame_ms";
    private const string FirstScreen = "start_to_first_screen_ms";
    private const string Memory = "peak_memory_mb_at_first_screen";

    /// <summary>The window takes 88% of the monitor's height, in steps of 16 pixels: 960 here.</summary>
    private const string DisplayOfItsOwn = "-screen 0 1280x1100x24";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The program in its own output folder, rather than the copy beside this tool.</summary>
    private static readonly string Program = typeof(GameWindow).Assembly.Location.Replace("QuorVale.Playtest", "QuorVale.Desktop");

    public string Name => "startup";

    public void Run(Report report)
    {
        List<Dictionary<string, double>> starts = [];
        for (var start = 0; start < Starts; start++)
        {
            if (StartOnce(report) is not { } times)
            {
                return;
            }

            starts.Add(times);
        }

        var barMilliseconds = UILoadingScreen.FinishSeconds * 1000;
        report.Line(FirstFrame, Median(starts.Select(times => times[FirstFrame])));
        report.Line($"{FirstScreen}_with_bar", Median(starts.Select(times => times[FirstScreen])));
        report.Line(FirstScreen, Median(starts.Select(times => times[FirstScreen] - barMilliseconds)));
        report.Line(Memory, Median(starts.Select(times => times[Memory])));
        report.Line("startup_runs", string.Join(" ", starts.Select(times => $"{times[FirstFrame]}/{times[FirstScreen]}")));
    }

    private static double Median(IEnumerable<double> values) => FrameMeter.Percentile(values, 0.5);

    private static Dictionary<string, double>? StartOnce(Report report)
    {
        var profile = Directory.CreateTempSubdirectory("vantor-start-");
        var times = Path.Combine(profile.FullName, "startup.txt");
        var start = new ProcessStartInfo("xvfb-run", ["-a", "-s", DisplayOfItsOwn, "dotnet", Program, "--profile", profile.FullName])
        {
            RedirectStandardError = true,
        };
        start.Environment[StartupReport.FileSetting] = times;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        try
        {
            while (!process.HasExited && clock.Elapsed < Patience && Read(times)?.ContainsKey(FirstScreen) != true)
            {
                Thread.Sleep(50);
            }

            if (Read(times) is { } found && found.ContainsKey(FirstScreen))
            {
                return found;
            }

            process.Kill(entireProcessTree: true);
            report.Fail($"The game did not reach its first screen: {errors.Result.Trim()}");
            return null;
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    /// <summary>The lines that the game has finished writing.</summary>
    private static Dictionary<string, double>? Read(string path) => File.Exists(path)
        ? File.ReadAllText(path).Split('\n')[..^1].Select(line => line.Split(": "))
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture))
        : null;
}
