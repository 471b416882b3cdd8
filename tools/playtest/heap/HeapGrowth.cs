using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>
/// Plays matches in one process, headless, as the soak's player does, and weighs the managed heap once the first matches have filled
/// every cache and pool, and again after the last match. What the last holds beyond the first is what the matches leave behind.
/// </summary>
internal static class HeapGrowth
{
    private const float FrameSeconds = 1f / 30f;
    private const double Megabyte = 1 << 20;

    /// <summary>The managed heap in megabytes after match <paramref name="settledAfter"/> and after the last.</summary>
    public static (double Settled, double Last) Measure(int matches, int settledAfter, int seed)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, seed, account => SoakVerb.OpenCampaign(account, matches));
        game.FrameSeconds = FrameSeconds;
        var player = new RestlessPlayer(game, new Random(seed));
        var settled = 0.0;
        for (var match = 1; match <= matches; match++)
        {
            player.PlayMatch();
            if (match == settledAfter)
            {
                settled = HeapMegabytes();
            }
        }

        return (settled, HeapMegabytes());
    }

    private static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }
}
