using System.Diagnostics;

namespace QuorVale.Playtest;

/// <summary>
/// Runs one benchmark here, or several, each in a fresh process of its own, so that none inherits another's heap, threads or
/// compiled code. The machine's load is printed beside each, because a busy machine slows them all.
/// </summary>
internal sealed class BenchVerb : IVerb
{
    private const string LoadFile = "/proc/loadavg";

    public string Name => "bench";

    public string Usage => "bench [NAME...]";

    public void Run(string[] arguments, Report report)
    {
        var benchmarks = Implementations.Named<IBenchmark>(arguments, benchmark => benchmark.Name, report).ToList();
        if (benchmarks is [var only])
        {
            only.Run(report);
            return;
        }

        foreach (var benchmark in benchmarks)
        {
            report.Line("load_average", File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Trim() : "unknown");
            RunApart(benchmark, report);
        }
    }

    private static void RunApart(IBenchmark benchmark, Report report)
    {
        using var process = Process.Start(ToolProcess.Again("bench", benchmark.Name))
            ?? throw new InvalidOperationException("dotnet did not start.");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            report.Fail($"bench {benchmark.Name} exited with {process.ExitCode}.");
        }
    }
}
