using QuorVale.Runtime;
using QuorVale.Screens.Campaign;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;

namespace QuorVale.Driver;

/// <summary>How a player gets about the campaign.</summary>
public static class CampaignSteps
{
    public const string PlayLevel = "Window/Buttons/Play";

    /// <summary>Prepares a player who has won every level of the tour, with all its stars.</summary>
    public static void FinishTour(this Account account, int tourIndex)
    {
        var tour = GameTables.Shipped.Campaign.Tours.Single(tour => tour.TourIndex == tourIndex);
        foreach (var level in tour.Level.Keys.Order())
        {
            account.Campaign.MarkWon(tour.TourId, level);
        }
    }

    extension(Playthrough game)
    {
        /// <summary>From the home tab.</summary>
        public void OpenTours()
        {
            game.Tap("HomeUI/Play");
            game.Tap("PVE");
            game.WaitFor("Tours");
        }

        /// <summary>From the home tab to the map of the current tour.</summary>
        public void OpenMap()
        {
            game.OpenTours();
            game.Tap("Open/Play");
            game.WaitFor("Map");
        }

        /// <summary>From the map, scrolling to the level if need be.</summary>
        public void OpenLevel(int level)
        {
            var node = $"LevelItemUI{level}/Button";
            game.StepUntil(() => game.CanTap("Map"));
            for (var turns = 0; turns < 40 && !game.CanTap(node); turns++)
            {
                game.Wheel(Screen.Bounds.Center, MathF.Sign(Finger.CenterOf(game.FindAll(node).Last()).Y - Screen.Bounds.Center.Y));
            }

            game.Tap(node);
            game.WaitFor("LevelInfoUI/Window");
        }

        /// <summary>From the level's screen to its lineup.</summary>
        public void StartLevel()
        {
            game.Tap(PlayLevel);
            game.WaitFor(MatchVerbs.Lineup);
        }

        /// <summary>From the map to the result screen.</summary>
        public void WinLevel(int level)
        {
            game.OpenLevel(level);
            game.StartLevel();
            game.WinMatch();
        }
    }
}
