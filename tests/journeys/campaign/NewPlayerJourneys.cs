/*
 * Plays a new profile through the tutorial and checks that its progress is kept over a restart and
 * over a server that is away at the start or at the end of the welcome match. Each test drives one
 * game with FollowTutorial from one awaited screen to the next, so the stops have to be named in
 * the order in which the tutorial reaches them. Both outage tests end in the same helper, which
 * plays on into the second level and so shows that the first win was recorded.
 */
using QuorVale.Driver;
using QuorVale.Game.Cinematics;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Mail;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class NewPlayerJourneys
{
    /// <summary>
    /// ReadHome returns the texts in this order, and the restart test takes index 0 as the star
    /// count, so the stars have to stay first.
    /// </summary>
    private static readonly string[] HomeLabels =
        ["TourBadge/Row/Stars", "TopBar/GOLD", "TopBar/GEM", "TopBar/TICKET"];

    [Fact]
    public void A_newcomer_plays_from_the_welcome_into_the_campaign_and_finds_everything_again_after_a_restart()
    {
        using var game = Playthrough.Start(Profile.New);
        string[] stops = [MatchVerbs.Result, MatchVerbs.Rewards, "Map", "LevelInfoUI", MatchVerbs.Result, nameof(ChangeNamePopup)];
        // The stops are awaited one after another, and the result is listed twice because two
        // levels are played, with the rewards and the map between them.
        Array.ForEach(stops, stop => game.FollowTutorial(() => game.Shows(stop)));
        game.FollowTutorial();
        game.Tap("HomeTab");
        game.OpenMap();
        game.WinLevel(3);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        game.Tap("Summary/Close");

        // The welcome gift has waited for the first return home after the tutorial. It can open over the map while the loading
        // screen is still there, and a tap before the gift has come to rest, or as the loading screen goes, is lost.
        game.StepUntil(
            () => UIModalHostManager.UIModalStack is [.., RewardPopupUI { IsBusy: false }] stack && !stack.Any(modal => modal is UILoadingScreen),
            HeadlessHost.DefaultPatience,
            "the gift to stand alone over the map");
        game.Tap("Window/Claim");
        game.Tap("Header/Home");
        var before = ReadHome(game);
        Assert.Equal($"{game.Record.Pve.Campaign["Tour_1"].TotalStar}", before[0]);

        game.Restart();

        Assert.Equal(before, ReadHome(game));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_welcome_match_whose_start_found_no_server_starts_all_the_same_and_its_end_counts_once_the_server_is_back()
    {
        using var game = Playthrough.Start(Profile.New);
        game.StopServer();

        // The field is awaited while the server is still stopped, so a match that waited for the
        // server's answer would hang here.
        game.FollowTutorial(() => Scenes.Find(FieldScene.Name) is not null);
        Assert.NotEmpty(game.Wire.CallsTo(ServiceCodes.BattleStart));
        game.StartServer();
        game.FollowTutorial(() => game.Shows(MatchVerbs.Result));

        Assert.False(game.Shows("DialoguePopup"));
        Assert.True(game.Record.Pve.Campaign["Tour_1"].Level[0].IsWon());
        AssertTheTutorialGoesOnIntoTheSecondLevel(game);
    }

    [Fact]
    public void A_welcome_match_that_ends_without_a_server_is_sent_again_at_ok_and_the_tutorial_goes_on()
    {
        using var game = Playthrough.Start(Profile.New);
        // Stopping the server only when the field is there puts the outage on the end of the match
        // and not on its start.
        game.FollowTutorial(() => Scenes.Find(FieldScene.Name) is not null);
        game.StopServer();

        // The dialogue can be up before its texts are filled in, so the wait asks for a title too
        // before the message is read.
        game.FollowTutorial(() => game.Shows("DialoguePopup") && game.TextOf("DialoguePopup/Window/Title").Length > 0);
        Assert.Equal(
            "The result could not reach the server yet.\nTap OK to send it again.", game.TextOf("DialoguePopup/Window/GroupDialogue/Message"));
        // The server has to be back before the dialogue is dismissed, because OK sends the result
        // again.
        game.StartServer();
        game.DismissDialogue();
        game.FollowTutorial(() => game.Shows(MatchVerbs.Result));

        Assert.True(game.Record.Pve.Campaign["Tour_1"].Level[0].IsWon());
        AssertTheTutorialGoesOnIntoTheSecondLevel(game);
    }

    /// <summary>The tutorial's next task leads into the second level, which only a recorded win of the first opens.</summary>
    private static void AssertTheTutorialGoesOnIntoTheSecondLevel(Playthrough game)
    {
        string[] stops = [MatchVerbs.Rewards, "Map", "LevelInfoUI", MatchVerbs.Result];
        Array.ForEach(stops, stop => game.FollowTutorial(() => game.Shows(stop)));
        Assert.Equal(2, game.Record.Pve.Campaign["Tour_1"].Level.Count);
    }

    private static string[] ReadHome(Playthrough game)
    {
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        game.Advance(3);
        // A missing sprite is written as "no crest", so a crest lost in the restart shows up as a
        // difference and not as an exception.
        return [.. HomeLabels.Select(game.TextOf), game.WaitFor("TourBadge/Crest").Require<Image>().Sprite?.Name ?? "no crest"];
    }
}
