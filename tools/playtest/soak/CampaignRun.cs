using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Server.Tables;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Playtest;

/// <summary>
/// Plays a new profile through the tutorial and then the campaign, level after level, on nothing but what it earns: it chooses
/// levels on the map, meets the objectives that it can, spends between matches and claims each tour's chest.
/// </summary>
internal sealed class CampaignRun(Playthrough game)
{
    private const string MapChest = "LevelSelectionUI/Content/StarReward";
    private const int MostTurns = 400;
    private const int MatchesPerRestart = 4;
    private const string Overlay = "TourOverlay";
    private const float SwipeHalfWidth = 260;
    private const float ReadingSeconds = 1.5f;
    private const StringComparison IgnoreCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>Which objective each style serves, by the word on its button.</summary>
    private static readonly Dictionary<string, string> StyleOfObjective = new()
    {
        ["bunt"] = "Bunt",
        ["curveball"] = "Curve",
        ["sinker"] = "Sinker",
    };

    /// <summary>What leads on from the popups and pages that may stand between a result and home.</summary>
    private static readonly string[] WaysOn =
    [
        $"{MatchVerbs.Rewards}/Content/Summary/Close", "RewardPopupUI/Window/Claim", Overlay, "DialoguePopup/Window/OK", "Heading/Home",
        "Header/Home", "HomeTab",
    ];

    /// <summary>Tickets pay for matches and come back with time, and "free" is no currency that one holds.</summary>
    private static readonly string[] Unspendable = [GameConst.Currency.TICKET, GameConst.Currency.FREE];

    private readonly Spender _spender = new(game);

    /// <summary>Wins and other results in each tour, by name.</summary>
    private readonly SortedDictionary<string, int> _outcomes = new(StringComparer.Ordinal);
    private Dictionary<string, int> _startingWallet = [];
    private int _lastTour = int.MaxValue;

    public int Matches { get; private set; }

    public int Wins { get; private set; }

    public int ToursFinished { get; private set; }

    public int Restarts { get; private set; }

    private CampaignData Campaign => game.Service<CampaignData>();

    private static IReadOnlyList<Tour> Tours => [.. GameTables.Shipped.Campaign.Tours.OrderBy(tour => tour.TourIndex)];

    /// <summary>From the first screen of a new profile to the end of the last tour, or until the matches run out.</summary>
    /// <param name="lastTour">The number of the tour after which to stop; by default the campaign's last.</param>
    public bool Play(int mostMatches, int lastTour = int.MaxValue)
    {
        _lastTour = lastTour;
        game.FollowTutorial();
        GoHome();
        _startingWallet = Wallet();
        while (!IsFinished() && Matches < mostMatches)
        {
            _spender.Spend();
            var (tour, level) = NextLevel();
            PlayLevel(tour, level);
            ClaimChests();
            CheckRecord();
        }

        ToursFinished = Tours.Count(tour => IsWon(tour, tour.Level.Keys.Max()));
        return IsFinished();
    }

    public void Tell(Report report)
    {
        report.Line("campaign_matches", Matches);
        report.Line("campaign_wins", Wins);
        foreach (var (name, count) in _outcomes)
        {
            report.Line($"campaign_{name}", count);
        }

        report.Line("campaign_tours_finished", ToursFinished);
        report.Line("campaign_stars", Campaign.GetAllStar());
        report.Line("campaign_restarts", Restarts);
        report.Line("campaign_recruits", _spender.Recruits);
        report.Line("campaign_level_ups", _spender.LevelUps);
        report.Line("campaign_star_ups", _spender.StarUps);
        var now = Wallet();
        foreach (var currency in now.Keys.Union(_spender.Spent.Keys).Except(Unspendable).Order())
        {
            var spent = _spender.Spent.GetValueOrDefault(currency);
            var earned = now.GetValueOrDefault(currency) - _startingWallet.GetValueOrDefault(currency) + spent;
            var name = currency.ToLowerInvariant();
            report.Line($"campaign_{name}_earned", earned);
            report.Line($"campaign_{name}_spent", spent);
        }
    }

    private bool IsFinished() => Tours.Last(tour => tour.TourIndex <= _lastTour) is var last && IsWon(last, last.Level.Keys.Max());

    private bool IsWon(Tour tour, int level) => Campaign.GetWinStatusForLevel(tour.TourId, level) == MatchResult.Win;

    /// <summary>The first level not yet won of the last open tour; failing that, the one there with most stars to gain.</summary>
    private (Tour Tour, int Level) NextLevel()
    {
        var open = Tours.Last(tour =>
            tour.TourIndex == 1 || Tours.Any(before => before.TourIndex == tour.TourIndex - 1 && IsOpenAfter(before, tour)));
        if (open.Level.Keys.Order().FirstOrDefault(level => !IsWon(open, level)) is > 0 and var unwon)
        {
            return (open, unwon);
        }

        return Tours.Where(tour => tour.TourIndex <= open.TourIndex)
            .SelectMany(tour => tour.Level.Keys.Select(level => (Tour: tour, Level: level)))
            .OrderBy(pair => Campaign.GetStarForLV(pair.Tour.TourId, pair.Level))
            .ThenByDescending(pair => pair.Tour.TourIndex)
            .First();
    }

    private bool IsOpenAfter(Tour before, Tour tour) =>
        IsWon(before, before.Level.Keys.Max()) && Campaign.GetAllStar() >= tour.EntryRule.Star;

    private void PlayLevel(Tour tour, int level)
    {
        OpenMapOf(tour);
        game.OpenLevel(level);
        game.StartLevel();
        game.SkipLineup();
        var mission = tour.Level[level];
        for (var turns = 0; game.WaitForMove(); turns++)
        {
            if (turns > MostTurns)
            {
                throw game.Stalled("The match does not end.");
            }

            PlayTurn(mission);
        }

        game.WaitForResult();
        Matches++;
        var result = game.Match.MatchResult;
        Wins += result == MatchResult.Win ? 1 : 0;
        var outcome = $"tour_{tour.TourIndex}_{(result == MatchResult.Win ? "wins" : "others")}";
        _outcomes[outcome] = _outcomes.GetValueOrDefault(outcome) + 1;
        Leave();
        if (game.Errors.Count > 0)
        {
            throw game.Stalled($"Errors were logged in match {Matches}.");
        }
    }

    private void PlayTurn(Mission mission)
    {
        var turn = game.Flow.TurnCount;
        ChooseStyle(mission);
        if (game.UsableAbilities.FirstOrDefault() is { } ability)
        {
            game.UseAbility(ability);
            if (!game.WaitForMove())
            {
                return;
            }
        }

        game.Make(game.BestMove());
        game.StepUntil(() => game.Flow.TurnCount > turn || game.Flow.IsGameEndedOrUserGiveUp, seconds: 90);
    }

    /// <summary>The style that an objective still asks for, when this side has it.</summary>
    private void ChooseStyle(Mission mission)
    {
        foreach (var (objective, style) in StyleOfObjective)
        {
            if (mission.Stars.TryGetValue(objective, out var wanted)
                && !StarRules.IsMet(wanted.Value, game.Match.GetAchievementList([objective])[0].Value)
                && Scenes.FindAll<ButtonChooseStyle>()
                    .FirstOrDefault(button => button.TextStyle.Text.Contains(style, IgnoreCase)) is { } shown
                && game.CanTap(shown))
            {
                game.Tap(shown);
                return;
            }
        }
    }

    /// <summary>From home, through the carousel of tours, to the tour's map.</summary>
    private void OpenMapOf(Tour tour)
    {
        game.Tap("HomeUI/Play");
        game.Tap("PVE");
        game.WaitFor("Tours");
        var play = $"TourItem-{tour.TourIndex}/Card/Open/Play";
        for (var swipes = 0;
            swipes < 2 * Tours.Count && !game.TryStepUntil(() => game.CanTap(play) || game.CanTap(Overlay), seconds: 2);
            swipes++)
        {
            // The carousel turns towards the card under a swipe across the middle of the screen.
            var card = game.FindAll($"TourItem-{tour.TourIndex}").FirstOrDefault();
            var isToTheRight = card is null || Finger.CenterOf(card).X > Screen.Bounds.Center.X;
            var half = new Vector2(SwipeHalfWidth, 0);
            var (right, left) = (Screen.Bounds.Center + half, Screen.Bounds.Center - half);
            game.Drag(isToTheRight ? right : left, isToTheRight ? left : right);
            game.Advance(1);
        }

        while (game.CanTap(Overlay))
        {
            game.Tap(Overlay);
            game.Advance(1);
        }

        game.Tap(play);
        game.WaitFor("Map");
    }

    /// <summary>Claims every chest that the map offers, and goes home.</summary>
    private void ClaimChests()
    {
        if (game.TryStepUntil(() => game.CanTap(MapChest), seconds: 1) && Campaign.IsCanClaimReward(Campaign.SelectedTourID.Value)
            && !Campaign.IsClaimedStarReward(Campaign.SelectedTourID.Value))
        {
            game.Tap(MapChest);
            game.Tap("Summary/Close");
            game.WaitUntilGone(MatchVerbs.Rewards);
        }

        GoHome();
    }

    /// <summary>The game must agree with the server at home, and again after every few matches it is killed and started again.</summary>
    private void CheckRecord()
    {
        Agree("at home");
        if (Matches % MatchesPerRestart == 0)
        {
            game.Restart();
            GoHome();
            Restarts++;
            Agree("after a restart");
        }
    }

    private void Agree(string when)
    {
        if (game.DisagreementsWithServer() is [_, ..] differences)
        {
            throw game.Stalled($"After match {Matches}, {when}, the game disagrees with the server: {string.Join("; ", differences)}");
        }
    }

    /// <summary>Goes on from the result screen, past the rewards and any gift, to wherever the game leads.</summary>
    private void Leave()
    {
        // As a player reads the result before going on: the button grows in from nothing, and a real pointer, which lands on whole
        // pixels, can miss it while it is still a speck.
        game.Advance(ReadingSeconds);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        for (var tries = 0;
            tries < 10 && !game.TryStepUntil(() => game.CanTap("Map") || game.CanTap("Tours") || game.CanTap("HomeUI/Play"), seconds: 3);
            tries++)
        {
            DismissAny();
        }
    }

    private void DismissAny()
    {
        foreach (var way in WaysOn)
        {
            if (game.CanTap(way))
            {
                game.Tap(way);
                return;
            }
        }
    }

    private void GoHome()
    {
        for (var tries = 0; tries < 10 && !game.TryStepUntil(() => game.CanTap("HomeUI/Play"), seconds: 3); tries++)
        {
            DismissAny();
        }

        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    private Dictionary<string, int> Wallet() =>
        game.Service<PlayerDataCurrencies>().GetAllCurrency().ToDictionary(held => held.Key, held => held.Value.Amount);
}
