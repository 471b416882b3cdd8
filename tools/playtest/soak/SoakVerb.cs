using System.Diagnostics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Server.Players;

namespace QuorVale.Playtest;

/// <summary>Plays the tutorial, then match after match, through the pointer, and fails at the first error, stall or stray gem.</summary>
internal sealed class SoakVerb : IVerb
{
    private const int DefaultMatches = 100;
    private const float FrameSeconds = 1f / 30f;
    private const double BytesPerMegabyte = 1 << 20;

    public string Name => "soak";

    public string Usage => $"soak {SeriesOptions.Usage}";

    public void Run(string[] arguments, Report report)
    {
        if (new SeriesOptions(DefaultMatches).With(arguments) is not { } options)
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        RestlessNewcomer.Play(options.Seed, FrameSeconds, report);
        using var game = Playthrough.Start(Profile.AfterTutorial, options.Seed, account => OpenCampaign(account, options.Matches));
        game.FrameSeconds = FrameSeconds;
        var gameSeconds = 0.0;
        game.Stepped += () => gameSeconds += game.FrameSeconds;
        var player = new RestlessPlayer(game, new Random(options.Seed));

        var clock = Stopwatch.StartNew();
        for (var match = 1; match <= options.Matches; match++)
        {
            Play(player, match);
            if (match == 1)
            {
                report.Line("heap_mb_after_first_match", HeapMegabytes());
            }
        }

        report.Line("heap_mb_after_last_match", HeapMegabytes());
        report.Line("matches", options.Matches);
        foreach (var (name, count) in player.Tally)
        {
            report.Line(name, count);
        }

        report.Line("errors", game.Errors.Count);
        report.Line("game_seconds", Math.Round(gameSeconds));
        report.Line("real_seconds", clock.Elapsed.TotalSeconds);
        report.Line("times_real_time", Math.Round(gameSeconds / clock.Elapsed.TotalSeconds));
    }

    private static void Play(RestlessPlayer player, int match)
    {
        try
        {
            player.PlayMatch();
        }
        catch (DriverException failure)
        {
            throw new DriverException($"Match {match}: {failure.Message}");
        }
    }

    /// <summary>Opens every tour, and gives the tickets for so many matches of the dearest level.</summary>
    internal static void OpenCampaign(Account account, int matches)
    {
        var tours = account.Tables.Campaign.Tours;
        foreach (var tour in tours)
        {
            account.FinishTour(tour.TourIndex);
        }

        account.Wallet.Add(GameConst.Currency.TICKET, matches * tours.SelectMany(tour => tour.Level.Values).Max(level => level.Ticket));
    }

    private static double HeapMegabytes() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte);
}
