using QuorVale.Driver;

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
    private const float FrameSeconds = 1f / 30f;
    private const double Megabyte = 1 << 20;

    public string Name => "heap";

    public void Run(Report report)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, Seed, account => SoakVerb.OpenCampaign(account, Matches));
        game.FrameSeconds = FrameSeconds;
        var player = new RestlessPlayer(game, new Random(Seed));
        var settled = 0.0;
        for (var match = 1; match <= Matches; match++)
        {
            player.PlayMatch();
            if (match == SettledAfter)
            {
                settled = HeapMegabytes();
            }
        }

        var last = HeapMegabytes();
        report.Line($"heap_mb_after_match_{SettledAfter}", settled);
        report.Line($"heap_mb_after_match_{Matches}", last);
        report.Line("heap_growth_mb", last - settled);
    }

    private static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }
}
