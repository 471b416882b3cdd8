/*
 * Plays a series of bare matches on each campaign level and prints win, draw, loss and objective
 * rates. Run reads the options and calls MeasureTeam once per team; that starts one game for the
 * team and goes through bot skills, tours and levels within it. A level's line is printed as soon
 * as its matches are done, and the tour's line, pooled from the same outcomes, follows its levels.
 */
using QuorVale.Driver;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;

namespace QuorVale.Playtest;

/// <summary>Measures how hard each level is, for a good and a careless player, with the starting team and an upgraded one.</summary>
internal sealed class BalanceVerb : IVerb
{
    private const int DefaultMatches = 100;

    public string Name => "balance";

    public string Usage => $"balance {SeriesOptions.Usage}";

    public void Run(string[] arguments, Report report)
    {
        if (new SeriesOptions(DefaultMatches).With(arguments) is not { } options)
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        report.Line("matches_per_level", options.Matches);
        MeasureTeam("starting", prepare: null, options, report);
        MeasureTeam("upgraded", UpgradedTeam.Field, options, report);
    }

    private static void MeasureTeam(string team, Action<Account>? prepare, SeriesOptions options, Report report)
    {
        // One game serves all of the team's matches, so state that a match leaves in it carries
        // over to the next.
        using var game = Playthrough.Start(Profile.AfterTutorial, options.Seed, prepare);
        foreach (var bot in Enum.GetValues<BotSkill>())
        {
            foreach (var tour in GameTables.Shipped.Campaign.Tours)
            {
                var name = $"{team}_{bot}_{tour.TourId}".ToLowerInvariant();
                List<MatchOutcome> ofTour = [];
                foreach (var (number, level) in tour.Level)
                {
                    // Collected into a list at once, because the outcomes are read several times
                    // below and a lazy sequence would play the matches again on each reading.
                    List<MatchOutcome> outcomes = [.. Enumerable.Range(0, options.Matches).Select(_ => BareMatch.Play(game, level, bot))];
                    var objectives = MatchOutcome.ObjectiveRates(outcomes, level);
                    report.Line($"{name}_level_{number}", $"{MatchOutcome.Rates(outcomes)}; {objectives}");
                    ofTour.AddRange(outcomes);
                }

                report.Line(name, MatchOutcome.Rates(ofTour));
            }
        }
    }
}
