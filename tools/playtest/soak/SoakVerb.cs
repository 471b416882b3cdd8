/*
 * Reads the options and plays the requested stages in this process, or hands the whole run to
 * SoakWorkers when more than one worker is wanted. The stages run in a fixed order, campaign,
 * random clicks, tutorial, matches, and each is given the same seed. PlayMatches keeps one game
 * and one RestlessPlayer for all its matches, so tallies and heap use build up across them.
 * Failures come out through report.Fail or as a DriverException.
 */
using System.Diagnostics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Server.Players;

namespace QuorVale.Playtest;

/// <summary>
/// Plays the game through the pointer for a long time and fails at the first error, stall, stray gem or disagreement with the server:
/// a new profile through the campaign on its earnings, the tutorial with interruptions, match after match, and random clicking.
/// </summary>
internal sealed class SoakVerb : IVerb
{
    private const int DefaultMatches = 100;
    private const float FrameSeconds = 1f / 30f;
    private const double BytesPerMegabyte = 1 << 20;

    public string Name => "soak";

    public string Usage => $"soak {SoakOptions.Usage}";

    public void Run(string[] arguments, Report report)
    {
        // Arguments override the default number of matches; With returns null for one it does not
        // accept.
        if (new SoakOptions(DefaultMatches).With(arguments) is not { } options)
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        // Each worker gets options with Workers set to 1, so it passes this branch and plays its
        // share below.
        if (options.Workers > 1)
        {
            SoakWorkers.Run(options, report);
            return;
        }

        if (options.Campaign)
        {
            PlayCampaign(options, report);
        }

        if (options.Clicks > 0)
        {
            Monkey.Play(options.Seed, options.Clicks, FrameSeconds, report);
        }

        // Depends on no option: even with --matches 0 the tutorial is played.
        RestlessNewcomer.Play(options.Seed, FrameSeconds, report);
        if (options.Matches > 0)
        {
            PlayMatches(options, report);
        }
    }

    private static void PlayCampaign(SoakOptions options, Report report)
    {
        using var game = Playthrough.Start(Profile.New, options.Seed);
        game.FrameSeconds = FrameSeconds;
        var run = new CampaignRun(game);
        var clock = Stopwatch.StartNew();
        var isFinished = false;
        // The figures are reported even when the campaign stops with an exception, which then
        // travels on.
        try
        {
            isFinished = run.Play(options.CampaignMatches);
        }
        finally
        {
            run.Tell(report);
            report.Line("campaign_real_seconds", clock.Elapsed.TotalSeconds);
        }

        if (!isFinished)
        {
            report.Fail($"The campaign was not finished in {options.CampaignMatches} matches (seed {options.Seed}).");
        }
    }

    private static void PlayMatches(SoakOptions options, Report report)
    {
        // The tickets are worked out from the number of matches, so that the player can enter any
        // level each time.
        using var game = Playthrough.Start(Profile.AfterTutorial, options.Seed, account => OpenCampaign(account, options.Matches));
        game.FrameSeconds = FrameSeconds;
        var gameSeconds = 0.0;
        // Adds one frame per step, so 30 steps make one second of game time.
        game.Stepped += () => gameSeconds += game.FrameSeconds;
        var player = new RestlessPlayer(game, new Random(options.Seed));

        var clock = Stopwatch.StartNew();
        for (var match = 1; match <= options.Matches; match++)
        {
            Play(player, match, options.Seed);
            // The first match gives the baseline; growth from there to the last match shows memory
            // that is kept between matches.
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
        // For example, 3600 game seconds played in 60 real ones give 60.
        report.Line("times_real_time", Math.Round(gameSeconds / clock.Elapsed.TotalSeconds));
    }

    private static void Play(RestlessPlayer player, int match, int seed)
    {
        try
        {
            player.PlayMatch();
        }
        catch (DriverException failure)
        {
            // Names the seed along with the match, because match 7 depends on the random draws of
            // the six before it.
            throw new DriverException($"Match {match} (seed {seed}): {failure.Message}");
        }
    }

    /// <summary>Opens every tour, and gives the tickets for so many matches of the dearest level.</summary>
    public static void OpenCampaign(Account account, int matches)
    {
        var tours = account.Tables.Campaign.Tours;
        foreach (var tour in tours)
        {
            account.FinishTour(tour.TourIndex);
        }

        // Assumes the worst case: 100 matches with a dearest level of 5 tickets would give 500.
        account.Wallet.Add(GameConst.Currency.TICKET, matches * tours.SelectMany(tour => tour.Level.Values).Max(level => level.Ticket));
    }

    /// <summary>
    /// Collects first, so that garbage waiting to be freed does not pass for growth.
    /// </summary>
    private static double HeapMegabytes() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte);
}
