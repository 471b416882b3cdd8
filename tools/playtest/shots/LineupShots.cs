using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>The lineup of a level reached through the map, as the player meets it, both halves, on the wall clock.</summary>
internal sealed class LineupShots : IShotList
{
    private const int Level = 4;

    public string Name => "lineup";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon("Tour_1", Level - 1)));
        game.OpenMap();
        game.OpenLevel(Level);
        game.StartLevel();
        studio.RunAsTheGame(3.5f, () => { });
        studio.Save("player");
        studio.RunAsTheGame(6, () => { });
        studio.Save("opponent");
    }
}
