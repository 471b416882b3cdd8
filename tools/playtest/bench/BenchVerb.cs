namespace QuorVale.Playtest;

/// <summary>Runs every benchmark, or only the named ones.</summary>
internal sealed class BenchVerb : IVerb
{
    public string Name => "bench";

    public string Usage => "bench [NAME...]";

    public void Run(string[] arguments, Report report)
    {
        var benchmarks = Implementations.Of<IBenchmark>();
        foreach (var unknown in arguments.Except(benchmarks.Select(benchmark => benchmark.Name)))
        {
            report.Fail($"no benchmark is called {unknown}");
        }

        foreach (var benchmark in benchmarks.Where(benchmark => arguments.Length == 0 || arguments.Contains(benchmark.Name)))
        {
            benchmark.Run(report);
        }
    }
}
