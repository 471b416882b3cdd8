using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Playtest;

/// <summary>
/// A new player's first hour as it lives on their machine: through the tutorial and three more matches of the first tour, on the
/// wall clock, with every tap's press and release arriving within one poll of the window, as a touchpad's tap does. The window waits
/// for no picture, so each photograph is what the player saw at that moment: a line of the trainer, a first pitch, a result.
/// </summary>
internal sealed class StrangerShots : IShotList
{
    private const int Matches = 3;
    private const int Seed = 11;

    /// <summary>A line of the trainer is photographed once its bubble has grown.</summary>
    private const float LineSeconds = 0.6f;

    private const float ResultSeconds = 3;

    /// <summary>A gift or a tour's stars, handed over on the way back from a result.</summary>
    private const string Claim = "RewardPopupUI/Window/Claim";

    public string Name => "stranger";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.New, Seed));
        var pointer = studio.HandPointerTo(game, tapsAtOnce: true);
        using var clock = studio.OnTheClock(game);
        var heard = new HashSet<string>();
        game.FollowTutorial(beforeEachMove: () =>
        {
            if (game.TrainerLine is { Length: > 0 } line && !game.Shows("LoadingScreen") && heard.Add(line))
            {
                studio.SaveAfter(game, $"tutorial-{heard.Count:00}", LineSeconds);
            }
        });

        studio.SaveAfter(game, "tutorial-over");
        for (var match = 1; match <= Matches; match++)
        {
            Play(studio, game, match);
        }

        studio.Note("stranger_lines", heard.Count.ToString());
        studio.Note("stranger_events", pointer.Delivered.ToString());
    }

    private static void Play(Studio studio, Playthrough game, int match)
    {
        var level = NextLevel(game);
        if (game.CanTap("Tours"))
        {
            game.Tap("Open/Play");
        }
        else if (!game.CanTap("Map"))
        {
            // The tutorial ends on the team page.
            if (game.CanTap("HomeTab"))
            {
                game.Tap("HomeTab");
            }

            game.OpenMap();
        }

        studio.SaveAfter(game, $"match-{match}-map");
        game.OpenLevel(level);
        game.StartLevel();
        game.SkipLineup();
        var random = new Random(Seed + match);
        var turns = 0;
        while (game.WaitForMove())
        {
            var styles = Scenes.FindAll<ButtonChooseStyle>().Where(style => game.CanTap(style)).ToList();
            if (styles.Count > 0)
            {
                game.Tap(styles[random.Next(styles.Count)]);
            }

            if (turns++ == 0)
            {
                studio.Save($"match-{match}-first-move");
            }

            var turn = game.Flow.TurnCount;
            game.Make(game.BestMove());
            game.StepUntil(() => game.Flow.TurnCount > turn || game.Flow.IsGameEndedOrUserGiveUp, seconds: 90);
        }

        game.WaitForResult();
        studio.SaveAfter(game, $"match-{match}-level-{level}-{game.Match.MatchResult}".ToLowerInvariant(), ResultSeconds);
        studio.Note($"stranger_match_{match}", $"level {level}, {turns} moves, {game.Match.MatchResult}");
        Leave(studio, game, match);
    }

    /// <summary>From the result screen, through whatever rewards come, until the map, the tours or home can be used.</summary>
    private static void Leave(Studio studio, Playthrough game, int match)
    {
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        string[] waysOn = [$"{MatchVerbs.Rewards}/Content/Summary/Close", Claim];
        game.StepUntil(() => game.CanTap("Map") || game.CanTap("Tours") || game.CanTap("HomeUI/Play") || waysOn.Any(game.CanTap));
        for (var rewards = 0; waysOn.FirstOrDefault(game.CanTap) is { } wayOn; rewards++)
        {
            studio.SaveAfter(game, $"match-{match}-reward-{rewards + 1}");
            if (!game.CanTap(wayOn))
            {
                continue;
            }

            game.Tap(wayOn);
            game.StepUntil(() => !game.CanTap(wayOn));
            game.StepUntil(() => game.CanTap("Map") || game.CanTap("Tours") || game.CanTap("HomeUI/Play") || waysOn.Any(game.CanTap));
        }
    }

    /// <summary>The first level of the first tour that has not been won.</summary>
    private static int NextLevel(Playthrough game)
    {
        var campaign = game.Service<CampaignData>();
        var tour = campaign.GetBlueprint().GetTourData(1)?.TourId ?? throw new DriverException("There is no first tour.");
        var last = campaign.GetLastLevelInTour(tour);
        return Enumerable.Range(1, last).FirstOrDefault(level => campaign.GetWinStatusForLevel(tour, level) != MatchResult.Win, last);
    }
}
