using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;

namespace QuorVale.Playtest;

/// <summary>
/// Times whole matches, played to the end with the best move, from the level's start to the result screen, over every level: the first
/// two tours with the starting team, the later ones with an upgraded team, as a player gets there. A player also thinks before each
/// move, so the figures add a stated thinking time to every move; the bot itself moves at once.
/// </summary>
internal sealed class PaceVerb : IVerb
{
    private const int DefaultMatches = 24;
    private const float FrameSeconds = 1f / 30f;

    /// <summary>Like a player who watches the lineup for a moment and then skips it.</summary>
    private const float LineupSeconds = 3.2f;

    private const int LastTourForStartingTeam = 2;

    private static readonly float[] ThinkingSeconds = [2, 4];

    public string Name => "pace";

    public string Usage => $"pace {SeriesOptions.Usage}";

    public void Run(string[] arguments, Report report)
    {
        if (new SeriesOptions(DefaultMatches).With(arguments) is not { } options)
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        var levels = GameTables.Shipped.Campaign.Tours
            .SelectMany(tour => tour.Level.Keys.Select(level => (Tour: tour.TourIndex, Level: level)))
            .ToList();
        var chosen = Enumerable.Range(0, options.Matches).Select(match => levels[match * levels.Count / options.Matches]).ToList();
        List<(int Tour, double Seconds, int Moves)> timed = [];
        foreach (var isUpgraded in (bool[])[false, true])
        {
            // One game at a time: a host owns the process's state.
            using var game = Start(options, isUpgraded ? UpgradedTeam.Field : null);
            foreach (var (tour, level) in chosen.Where(match => match.Tour > LastTourForStartingTeam == isUpgraded))
            {
                var (seconds, moves, result) = Time(game, tour, level);
                timed.Add((tour, seconds, moves));
                report.Line($"match_{timed.Count}", $"tour {tour} level {level}: {result}, {moves} moves, {seconds:0} s");
            }
        }

        report.Line("game_seconds_per_match", Summary(timed.Select(match => match.Seconds)));
        report.Line("moves_per_match", Summary(timed.Select(match => (double)match.Moves)));
        foreach (var thinking in ThinkingSeconds)
        {
            var minutes = timed.Select(match => (match.Seconds + (match.Moves * thinking)) / 60);
            report.Line($"minutes_with_{thinking}s_thinking", Summary(minutes));
            foreach (var ofTour in timed.GroupBy(match => match.Tour))
            {
                report.Line(
                    $"minutes_with_{thinking}s_thinking_tour_{ofTour.Key}",
                    Summary(ofTour.Select(match => (match.Seconds + (match.Moves * thinking)) / 60)));
            }
        }
    }

    private static Playthrough Start(SeriesOptions options, Action<Account>? upgrade)
    {
        var game = Playthrough.Start(Profile.AfterTutorial, options.Seed, account =>
        {
            SoakVerb.OpenCampaign(account, options.Matches);
            upgrade?.Invoke(account);
        });
        game.FrameSeconds = FrameSeconds;
        return game;
    }

    private static (double Seconds, int Moves, MatchResult Result) Time(Playthrough game, int tour, int level)
    {
        game.EnterLevel(tour, level);
        var seconds = 0.0;
        void Count() => seconds += game.FrameSeconds;
        game.Stepped += Count;
        game.Advance(LineupSeconds);
        game.SkipLineup();
        var moves = 0;
        while (game.WaitForMove())
        {
            game.PlayTurn();
            moves++;
        }

        game.WaitForResult();
        game.Stepped -= Count;
        var result = game.Match.MatchResult;
        game.LeaveResult();
        return (seconds, moves, result);
    }

    private static string Summary(IEnumerable<double> values)
    {
        var list = values.Order().ToList();
        return $"mean {list.Average():0.#}, min {list[0]:0.#}, median {list[list.Count / 2]:0.#}, max {list[^1]:0.#}";
    }
}
