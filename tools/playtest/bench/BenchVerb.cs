namespace QuorVale.Playtest;

/// <summary>Runs every benchmark, or only the named ones.</summary>
internal sealed class BenchVerb : IVerb
{
    public string Name => "bench";

    public string Usage => "bench [NAME...]";

    public void Run(string[] arguments, Report report)
    {
        foreach (var benchmark in Implementations.Named<IBenchmark>(arguments, benchmark => benchmark.Name, report))
        {
            benchmark.Run(report);
        }
    }
}
