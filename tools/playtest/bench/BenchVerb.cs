using System.Diagnostics;

namespace QuorVale.Playtest;

/// <summary>
/// Runs benchmarks, each in a fresh process of its own, so that none inherits another's heap, threads or compiled code. The machine's
/// load is printed before each, because a busy machine slows them all; each figure that has a goal is printed with the goal beside
/// it, and the last line says how many of the goals were met and which were missed.
/// </summary>
internal sealed class BenchVerb : IVerb
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>Runs the named benchmarks in this process and prints their bare figures; the bench's own processes are started so.</summary>
    private const string Here = "--here";

    public string Name => "bench";

    public string Usage => "bench [NAME...]";

    /// <summary>A process that runs one benchmark alone and prints its bare figures.</summary>
    public static ProcessStartInfo Apart(string benchmark) => ToolProcess.Again("bench", Here, benchmark);

    public void Run(string[] arguments, Report report)
    {
        if (arguments is [Here, .. var names])
        {
            foreach (var benchmark in Implementations.Named<IBenchmark>(names, benchmark => benchmark.Name, report))
            {
                benchmark.Run(report);
            }

            return;
        }

        var benchmarks = Implementations.Named<IBenchmark>(arguments, benchmark => benchmark.Name, report).ToList();
        var tally = new GoalTally(BenchGoals.Load(), [.. benchmarks.Select(benchmark => benchmark.Name)]);
        foreach (var benchmark in benchmarks)
        {
            report.Line("load_average", File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Trim() : "unknown");
            RunApart(benchmark, tally, report);
        }

        report.Line("goals_met", tally.Summary());
    }

    private static void RunApart(IBenchmark benchmark, GoalTally tally, Report report)
    {
        var start = Apart(benchmark.Name);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(": ", 2) is [var figure, var value])
            {
                report.Line(figure, tally.WithGoal(figure, value));
            }
            else
            {
                report.Echo(line);
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            report.Fail($"bench {benchmark.Name} exited with {process.ExitCode}.");
        }
    }
}
