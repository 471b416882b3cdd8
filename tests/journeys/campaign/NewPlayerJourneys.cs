using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Journeys;

public sealed class NewPlayerJourneys
{
    private static readonly string[] HomeLabels =
        ["TourBadge/Column/Name", "TourBadge/Column/Row/Stars", "TopBar/GOLD", "TopBar/GEM", "TopBar/TICKET"];

    [Fact]
    public void A_newcomer_plays_from_the_welcome_into_the_campaign_and_finds_everything_again_after_a_restart()
    {
        using var game = Playthrough.Start(Profile.New);
        string[] stops = [MatchVerbs.Result, MatchVerbs.Rewards, "Map", "LevelInfoUI", MatchVerbs.Result, nameof(ChangeNamePopup)];
        Array.ForEach(stops, stop => game.FollowTutorial(() => game.Shows(stop)));
        game.FollowTutorial();
        game.Tap("HomeTab");
        game.OpenMap();
        game.WinLevel(3);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        game.Tap("Summary/Close");

        // The welcome gift has waited for the first return home after the tutorial.
        game.Tap("Window/Claim");
        game.Tap("Header/Home");
        var before = ReadHome(game);
        Assert.Equal([Playthrough.PlayerName, $"{game.Record.Pve.Campaign["Tour_1"].TotalStar}"], before[..2]);

        game.Restart();

        Assert.Equal(before, ReadHome(game));
        game.AssertAgreesWithServer();
    }

    private static string[] ReadHome(Playthrough game)
    {
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        game.Advance(3);
        return [.. HomeLabels.Select(game.TextOf), game.WaitFor("TourBadge/Crest").Require<Image>().Sprite?.Name ?? "no crest"];
    }
}
