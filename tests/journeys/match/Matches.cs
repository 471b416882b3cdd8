using QuorVale.Driver;

namespace QuorVale.Journeys;

/// <summary>Starts journeys in the first level after the tutorial's, where the whole HUD is open to the player.</summary>
internal static class Matches
{
    public const string Tour = "Tour_1";
    public const int Level = 4;

    public static Playthrough AtFirstMove(int seed = 1)
    {
        var game = Playthrough.Start(Profile.AfterTutorial, seed, prepare: account => account.Campaign.MarkWon(Tour, Level - 1));
        game.EnterLevel(level: Level);
        game.SkipLineup();
        game.WaitForMove();
        return game;
    }
}
