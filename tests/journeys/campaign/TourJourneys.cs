/*
 * Plays the end of the first tour, its celebration, the unlocking of the second tour and the
 * claiming of the star reward from the tour card and from the map. Most preparation is done on the
 * account before the game starts, by marking levels won or setting their stars, and the tests then
 * go through the screens by path. The celebration has two stages under one overlay path: the
 * finished tour first, then the unlocked one. Claims are checked both by what the screens show and
 * by the number of calls on the wire.
 */
using System.Net;
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens.Campaign;
using QuorVale.Server.Players;
using QuorVale.Services;

namespace QuorVale.Journeys;

public sealed class TourJourneys
{
    private const string FirstTour = "Tour_1";
    private const string Overlay = "TourOverlay";
    /// <summary>
    /// Both chest paths are arguments of InlineData, which takes only constants.
    /// </summary>
    private const string CardChest = "TourItem-1/Card/Open/StarReward";
    private const string MapChest = "LevelSelectionUI/Content/StarReward";

    [Fact]
    public void The_last_match_of_a_tour_leads_to_its_celebration_once_and_on_to_the_next_tour()
    {
        using var game = AtTourComplete();
        // Left alone, the first stage is still up after 9.5 seconds and goes by itself within the
        // next one, so it lasts about ten seconds. The second stage then opens at the same path.
        game.Advance(9.5f);
        Assert.True(game.CanTap(Overlay));
        game.WaitUntilGone(Overlay, seconds: 1);
        game.WaitFor($"{Overlay}/Unlocked");
        game.Tap(Overlay);
        game.WaitUntilGone(Overlay, seconds: 0.5f);

        game.Tap("TourItem-2/Card/Open/Play");
        game.WinLevel(1);
        game.LeaveResult();
        game.WaitFor("Map");
        Assert.True(game.ShowsText("Saltwind Coast"));

        game.Restart();
        game.OpenTours();
        // The full five seconds have to pass without the overlay, because a celebration shown
        // again could come some time after the tours open.
        Assert.False(game.TryStepUntil(() => game.Shows(Overlay), seconds: 5));
        Assert.True(game.CanTap("TourItem-2/Card/Open/Play"));
    }

    /// <summary>The list of tours to which a completed tour leads stands over the home screen, as it does when opened from there.</summary>
    [Fact]
    public void The_tours_after_a_completed_tour_lead_back_to_the_home_screen()
    {
        using var game = AtTourComplete();
        // A tap ends the first stage early, where the test above lets it run out.
        game.Tap(Overlay);
        game.WaitFor($"{Overlay}/Unlocked");
        game.Tap(Overlay);
        game.WaitUntilGone(Overlay, seconds: 0.5f);

        game.Tap("Header/Back");

        Assert.True(game.TryStepUntil(() => game.CanTap("HomeUI/Play"), seconds: 3));
    }

    /// <summary>
    /// The tour after a finished one is unlocked and reported once, though its Play waits for the stars that it asks for; until then
    /// its card shows neither its star reward nor its next opponent.
    /// </summary>
    [Fact]
    public void A_tour_that_needs_more_stars_is_unlocked_with_the_finished_tour_and_plays_once_the_stars_are_earned()
    {
        const string SecondCardChest = "TourItem-2/Card/Open/StarReward";
        const string SecondCardOpponent = "TourItem-2/Card/Open/Row/Opponent";
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account =>
        {
            account.FinishTour(1);
            // This has to follow FinishTour, because it changes only the levels that the record
            // already holds. One star for each is too few for the second tour's Play.
            StarsOfFirstTour(account, 1);
        });
        var events = ((LocalAnalyticsSink)AnalyticsManager.Sink).Events;
        game.OpenTours();
        WaitForTourComplete(game);
        game.Tap(Overlay);
        game.WaitFor($"{Overlay}/Unlocked");
        Assert.True(game.ShowsText("Congratulations!"));
        game.Tap(Overlay);
        game.WaitUntilGone(Overlay, seconds: 0.5f);
        // Play is on the card and the lock is gone, yet the next check finds that it takes no tap:
        // unlocked and playable are two separate states.
        Assert.True(game.Shows("TourItem-2/Card/Open/Play") && !game.Shows("TourItem-2/Card/Locked"));
        Assert.False(game.CanTap("TourItem-2/Card/Open/Play"));
        Assert.False(game.Shows(SecondCardChest));
        Assert.Equal(string.Empty, game.TextOf(SecondCardOpponent));
        // The filter keeps only starts that name the second tour, so a start reported for another
        // tour does not disturb the count.
        Assert.Single(events, sent => sent.Name == "tour_start" && sent.Parameters.Values.Contains("Tour_2"));

        // The stars are raised on the server's account while the game is running, and the restart
        // is what makes the game load them.
        game.Server.PreparePlayer(Playthrough.DeviceId, account => StarsOfFirstTour(account, 2));
        game.Restart();
        game.OpenTours();
        Assert.False(game.TryStepUntil(() => game.Shows(Overlay), seconds: 5));
        Assert.True(game.CanTap("TourItem-2/Card/Open/Play") && game.Shows(SecondCardChest));
        Assert.NotEqual(string.Empty, game.TextOf(SecondCardOpponent));

        static void StarsOfFirstTour(Account account, int stars) =>
            account.Record.Pve.Campaign[FirstTour].Level.ToList().ForEach(level => level.Star = stars);
    }

    /// <summary>After a refusal the chest takes no further press until its screen is opened again.</summary>
    [Theory]
    [InlineData(CardChest)]
    [InlineData(MapChest)]
    public void The_star_reward_survives_a_refusal_is_credited_at_once_and_is_paid_only_once(string chest)
    {
        using var game = BeforeLastLevel();
        var gold = game.Balance(GameConst.Currency.GOLD);
        game.OpenTours();
        OpenChestScreen();

        // The forced refusal is lifted again before the next press, so if that press sends nothing
        // it is the chest that holds it back and not the wire.
        game.Wire.Answer(ServiceCodes.ClaimTourReward, HttpStatusCode.BadRequest);
        game.Tap(chest);
        game.DismissDialogue();
        game.Wire.Restore();
        // The count is taken after the refusal and later checks are relative to it, so they hold
        // however many calls the refused claim made.
        var refused = game.Wire.CallsTo(ServiceCodes.ClaimTourReward).Count;
        // The press goes to the chest's place on the screen, so it is made even though the chest
        // takes none.
        game.TapAt(Finger.CenterOf(game.WaitFor(chest)));
        Assert.False(game.TryStepUntil(() => game.Shows(MatchVerbs.Rewards), seconds: 2));
        Assert.Equal(refused, game.Wire.CallsTo(ServiceCodes.ClaimTourReward).Count);

        game.Tap("Back");
        // Back leads one screen up. From the map that is the list of tours, where OpenChestScreen
        // can tap Play again; from the list it is the home side, so the card's case has to come in
        // again through PVE.
        if (chest == CardChest)
        {
            game.Tap("PVE");
            game.WaitFor("Tours");
        }

        OpenChestScreen();
        game.Tap(chest);
        // A second press follows the first at once. It must not send another claim, which the
        // count of refused + 1 below confirms.
        game.TapAt(Finger.CenterOf(game.WaitFor(chest)));
        game.Tap("Summary/Close");
        game.WaitUntilGone(MatchVerbs.Rewards);

        // The balance is read before any restart, so the 1500 gold must have been credited in the
        // running game and not by a fresh load.
        Assert.Equal(gold + 1500, game.Balance(GameConst.Currency.GOLD));
        Assert.Contains("Wrenna", game.Service<PlayerDataMaster>().PlayerData.ListBaseballers.Keys);
        game.AssertAgreesWithServer();
        Assert.Equal(refused + 1, game.Wire.CallsTo(ServiceCodes.ClaimTourReward).Count);
        // Goes over to the screen that was not used for the claim, so that both chests are seen as
        // claimed: a claim on the map is looked up on the card, and one on the card is looked up
        // on the map.
        game.Tap(chest == MapChest ? "Back" : "Open/Play");
        AssertClaimed(chest == MapChest ? CardChest : MapChest);

        game.Restart();
        game.OpenTours();
        AssertClaimed(CardChest);

        void OpenChestScreen()
        {
            // The card's chest is already in view on the list of tours, so only the map's case has
            // a screen to open.
            if (chest == MapChest)
            {
                game.Tap("Open/Play");
            }
        }

        void AssertClaimed(string path)
        {
            game.Advance(1);
            Assert.Equal("Claimed", game.TextOf($"{path}/Complete/Claim"));
            Assert.False(game.CanTap(path));
        }
    }

    /// <summary>An accepted claim whose awards cannot be read still counts: the error, then the reward screen with nothing in it.</summary>
    [Fact]
    public void A_claim_answer_that_cannot_be_read_is_claimed_with_an_error_and_an_empty_reward_screen()
    {
        using var game = BeforeLastLevel();
        var gold = game.Balance(GameConst.Currency.GOLD);
        game.OpenTours();
        // A request message stands where the response should be. The call itself succeeds, but its
        // body has no awards that can be read.
        game.Wire.Answer(ServiceCodes.ClaimTourReward, new CampaignClaimRewardRequestProto { Tour = "x" });

        game.Tap(CardChest);
        game.WaitFor(MatchVerbs.Rewards);

        Assert.True(game.Shows("DialoguePopup") && game.ShowsText("Error!"));
        Assert.Single(game.Wire.CallsTo(ServiceCodes.ClaimTourReward));
        // The claim is marked as done although the gold stays as it was, so the error does not
        // open the chest for a second claim.
        Assert.True(game.Service<CampaignData>().IsClaimedStarReward(FirstTour));
        Assert.Equal(gold, game.Balance(GameConst.Currency.GOLD));
    }

    [Fact]
    public void A_card_counts_the_players_stars_over_every_tour()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.FinishTour(1));
        game.OpenTours();
        WaitForTourComplete(game);
        game.Tap(Overlay);
        game.WaitFor($"{Overlay}/Unlocked");
        game.Tap(Overlay);
        game.WaitUntilGone(Overlay, seconds: 0.5f);

        var all = game.Service<CampaignData>().GetAllStar();
        // A card view may have no TourData, and the null check passes over it.
        var card = Scenes.FindAll<TourItemUI>().Single(view => view.TourData?.TourIndex == 2);
        // These conditions keep the test meaningful: with some stars in total and none in the
        // second tour, the text can show only one of the two counts. If both were equal, a card
        // counting its own tour would pass as well.
        Assert.True(all > 0 && game.Service<CampaignData>().GetStarOfTour(card.TourData!.TourID) == 0);
        Assert.StartsWith($"<sprite=6> {all}/", card.StarProgress.Text, StringComparison.Ordinal);
    }

    /// <summary>After the tutorial's two levels against the Bears, the level to be played next is against the Hornets.</summary>
    [Fact]
    public void A_card_names_the_club_of_the_level_to_be_played_next()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenTours();
        var card = game.WaitFor("TourItem-1").Require<TourItemUI>();

        // The name may be filled in after the card appears, so it is awaited and not read once.
        game.StepUntil(() => card.NextOpponentName.Text == "Hornets", seconds: 2);
    }

    /// <summary>
    /// A card's chest takes a press while the stars are short, and claims nothing; the map's takes none until they suffice. Only the
    /// map asks for stars in words.
    /// </summary>
    [Fact]
    public void Only_the_cards_chest_can_be_pressed_before_the_stars_suffice()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenTours();
        game.StepUntil(() => game.CanTap(CardChest));
        Assert.False(game.Shows($"{CardChest}/Progress/Status"));
        // This press is answered without a claim. The check for that comes last and covers the map
        // as well, because the list of calls runs over the whole game.
        game.Tap(CardChest);
        game.Tap("Open/Play");
        game.WaitFor("Map");
        game.Advance(1);

        Assert.Equal("Collect Stars", game.TextOf($"{MapChest}/Progress/Status"));
        Assert.False(game.CanTap(MapChest));
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.ClaimTourReward));
    }

    /// <summary>Five levels won with every star: 15 of the 14 stars that the chest asks for.</summary>
    [Fact]
    public void A_full_chest_counts_the_stars_it_asks_for_on_the_card_and_every_star_won_on_the_map()
    {
        using var game = BeforeLastLevel();
        game.OpenTours();
        game.Advance(1);
        Assert.Equal("<sprite=6> 14/14", game.TextOf($"{CardChest}/Complete/Amount"));

        game.Tap("Open/Play");
        game.WaitFor("Map");
        game.Advance(1);
        Assert.Equal("<sprite=6> 15/14", game.TextOf($"{MapChest}/Complete/Amount"));
    }

    /// <summary>The last level of the first tour won, its result and rewards closed, and the celebration begun.</summary>
    private static Playthrough AtTourComplete()
    {
        // The game is handed over running, so the caller owns it and has to dispose it.
        var game = BeforeLastLevel();
        game.OpenMap();
        // The sixth level has to take a tap before it can be played, which may be some time after
        // the map opens.
        game.StepUntil(() => game.CanTap("LevelItemUI6/Button"));
        game.WinLevel(6);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        game.Tap("Summary/Close");
        WaitForTourComplete(game);
        return game;
    }

    /// <summary>The finished tour's celebration: its name and pictures, with no headline and no unlocked mark.</summary>
    private static void WaitForTourComplete(Playthrough game)
    {
        // The overlay path alone does not tell the two stages apart, so the missing headline and
        // unlocked mark confirm that this is the first.
        game.WaitFor(Overlay);
        Assert.False(game.Shows($"{Overlay}/Headline") || game.Shows($"{Overlay}/Unlocked"));
    }

    /// <summary>
    /// The tutorial leaves levels 1 and 2 won, and 3, 4 and 5 are added before the game starts, so
    /// level 6 is the only one left. The caller disposes the game.
    /// </summary>
    private static Playthrough BeforeLastLevel() => Playthrough.Start(
        Profile.AfterTutorial, prepare: account => Array.ForEach([3, 4, 5], level => account.Campaign.MarkWon(FirstTour, level)));
}
