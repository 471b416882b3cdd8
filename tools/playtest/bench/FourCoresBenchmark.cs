/*
 * Runs the frames benchmark as a child process that taskset binds to four cores. Its standard
 * output is read until it closes, and each "name: value" line whose name is listed is reported
 * again with a suffix, apart from the unrestricted figures. Failures the child prints, and a
 * nonzero exit code, become failures of this run.
 */
using System.Diagnostics;

namespace QuorVale.Playtest;

/// <summary>
/// The frames benchmark again with the game held to four cores, as on a player's smaller machine: its figures for the pictures, the
/// frames and the memory, named with "_four_cores" after them.
/// </summary>
internal sealed class FourCoresBenchmark : IBenchmark
{
    private const string Cores = "0-3";
    private const string Suffix = "_four_cores";

    private static readonly HashSet<string> Figures =
    [
        "art_ready_ms", "art_ready_longest", "art_left_out_ms", "art_hold_ms", "art_hold_longest", "worst_frame_ms",
        "worst_frames", "worst_frame_1", "worst_frame_2", "worst_frame_3", "match_frame_p95_ms", "menu_frame_p95_ms",
        "menu_heaviest_screen", "peak_memory_mb", "processors",
    ];

    public string Name => "frames-four-cores";

    public void Run(Report report)
    {
        var frames = BenchVerb.Apart("frames");
        var start = new ProcessStartInfo("taskset") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in (string[])["-c", Cores, frames.FileName, .. frames.ArgumentList])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("taskset did not start.");
        // The output is drained before the wait for exit, since a child blocked on a full pipe
        // would never end.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Two parts at most, so a value keeps its own colons: "worst_frame_1: 41.0 ms home:
            // update 9.0" gives the value "41.0 ms home: update 9.0".
            if (line.Split(": ", 2) is not [var name, var value])
            {
                continue;
            }

            if (name == "failure")
            {
                report.Fail(value);
            }
            else if (Figures.Contains(name))
            {
                report.Line(name + Suffix, value);
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            report.Fail($"bench frames on {Cores} exited with {process.ExitCode}.");
        }
    }
}
