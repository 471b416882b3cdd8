namespace QuorVale.Playtest;

/// <summary>
/// Fails when matches played one after another leave the managed heap growing: it counts bytes, not time, so that it holds on a busy
/// machine. A few matches fill the caches and pools first; what the heap holds after the last beyond that may be a few megabytes at
/// most, where anything that grows with each match or load adds a megabyte or more a match.
/// </summary>
internal sealed class HeapVerb : IVerb
{
    private const int DefaultMatches = 30;
    private const int SettledAfter = 10;
    private const double AllowedGrowthMegabytes = 3;

    public string Name => "heap";

    public string Usage => $"heap {SeriesOptions.Usage}";

    public void Run(string[] arguments, Report report)
    {
        if (new SeriesOptions(DefaultMatches).With(arguments) is not { Matches: > SettledAfter } options)
        {
            report.Fail($"usage: {Usage}, with more than {SettledAfter} matches");
            return;
        }

        var (settled, last) = HeapGrowth.Measure(options.Matches, SettledAfter, options.Seed);
        var growth = last - settled;
        report.Line($"heap_mb_after_match_{SettledAfter}", settled);
        report.Line($"heap_mb_after_match_{options.Matches}", last);
        report.Line("heap_growth_mb", growth);
        if (growth > AllowedGrowthMegabytes)
        {
            report.Fail($"The heap grew by {growth:0.#} MB over matches {SettledAfter + 1} to {options.Matches}, "
                + $"more than the {AllowedGrowthMegabytes} MB allowed: something keeps what each match or load leaves.");
        }
    }
}
