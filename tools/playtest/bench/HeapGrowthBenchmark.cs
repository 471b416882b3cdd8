namespace QuorVale.Playtest;

/// <summary>
/// Plays a hundred matches in one process, headless, as the soak's player does, and measures how much the managed heap still holds
/// after the hundredth beyond what it held after the tenth, when every cache and pool has been filled.
/// </summary>
internal sealed class HeapGrowthBenchmark : IBenchmark
{
    private const int Matches = 100;
    private const int SettledAfter = 10;
    private const int Seed = 1;

    public string Name => "heap";

    public void Run(Report report)
    {
        var (settled, last) = HeapGrowth.Measure(Matches, SettledAfter, Seed);
        report.Line($"heap_mb_after_match_{SettledAfter}", settled);
        report.Line($"heap_mb_after_match_{Matches}", last);
        report.Line("heap_growth_mb", last - settled);
    }
}
