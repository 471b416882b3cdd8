/*
 * Photographs home and the campaign's screens in three separate games, whose accounts are prepared
 * for the state to be shown. Within a game a shot starts from the screen that the one before it
 * left, so moving or removing one breaks the tap paths after it.
 */
using QuorVale.Driver;
using QuorVale.Screens.Campaign;

namespace QuorVale.Playtest;

/// <summary>Home and the campaign's screens.</summary>
internal sealed class CampaignShots : IShotList
{
    private const float SettleSeconds = 1.2f;

    public string Name => "campaign";

    public void Take(Studio studio)
    {
        TakeFirstTour(studio);
        TakeFinishedTour(studio);
        TakeShortOfStars(studio);
    }

    private static void TakeFirstTour(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        Shoot(studio, game, "home");
        Shoot(studio, game, "settings", "Settings");
        Shoot(studio, game, "coming-soon", "SettingPopup/Window/Close", "ClanTab");
        Shoot(studio, game, "modes", "HomeTab", "HomeUI/Play");
        Shoot(studio, game, "tours", "PVE");
        Shoot(studio, game, "map", "Open/Play");
        Shoot(studio, game, "level", "LevelItemUI3/Button");
        // Set directly, not by a tap; the map is then left and opened again, so the next picture
        // shows it with the flag on.
        CampaignVariables.SelectionLevelMap.Value = true;
        Shoot(studio, game, "missions", "Window/Close", "Back", "Open/Play");
    }

    private static void TakeFinishedTour(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial, prepare: account => account.FinishTour(1)));
        game.OpenTours();
        Shoot(studio, game, "tour-complete");
        game.Tap("TourOverlay");
        game.WaitFor("TourOverlay/Unlocked");
        Shoot(studio, game, "tour-unlocked");
        Shoot(studio, game, "second-map", "TourOverlay", "Open/Play");
        game.Tap("Back");
        game.Advance(SettleSeconds);
        // Drags 800 to the right at one height, to bring the first tour's card back for the shots
        // below.
        game.Drag(new(200, 1300), new(1000, 1300));
        Shoot(studio, game, "claimable");
        Shoot(studio, game, "rewards", "TourItem-1/Card/Open/StarReward");
    }

    /// <summary>The next tour, unlocked with the finished one, while its Play waits for the stars that it asks for.</summary>
    private static void TakeShortOfStars(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial, prepare: account =>
        {
            account.FinishTour(1);
            // Cuts every level of the finished tour to one star, so its total is just the number
            // of levels: finished, yet short of what the next tour asks.
            account.Record.Pve.Campaign["Tour_1"].Level.ToList().ForEach(level => level.Star = 1);
        }));
        game.OpenTours();
        game.Tap("TourOverlay");
        game.WaitFor("TourOverlay/Unlocked");
        // The first tap brings the overlay to its unlocked state and this one dismisses it; the
        // wait keeps it out of the picture.
        game.Tap("TourOverlay");
        game.WaitUntilGone("TourOverlay");
        Shoot(studio, game, "unlocked-short-of-stars");
    }

    /// <summary>
    /// Taps the paths in order, then lets the screen settle and saves it; with no paths it
    /// photographs the screen as it stands.
    /// </summary>
    private static void Shoot(Studio studio, Playthrough game, string name, params string[] taps)
    {
        Array.ForEach(taps, path => game.Tap(path));
        game.Advance(SettleSeconds);
        studio.Save(name);
    }
}
