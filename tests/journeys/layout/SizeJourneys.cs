/*
 * Walks playthroughs through the game's screens while the playthrough's size watch collects text
 * and targets that are too small. Visit taps along a path, and ReadWidestNames swaps in the
 * longest names from the shipped tables wherever a screen deserves a closer look. Each test ends
 * in AssertReadable, which needs both an empty list of findings and proof that the named screens
 * were seen. A tap that moves the walk elsewhere therefore affects the steps after it as well as
 * the final check.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Campaign;
using QuorVale.Screens.Mail;
using QuorVale.Server.Tables;
using QuorVale.UI;

namespace QuorVale.Journeys;

/// <summary>
/// Every journey watches its screens for text drawn under 28 and targets under 88 high (<see cref="Playthrough.Sizes"/>). These walk
/// the screens in the forms that other journeys pass by: every style of a turn, both halves of the lineup, and the widest names that
/// the tables hold wherever a name of their kind is shown.
/// </summary>
public sealed class SizeJourneys
{
    /// <summary>
    /// Time given to a screen after each change, so that its movement is over before it is judged
    /// or tapped again.
    /// </summary>
    private const float SettleSeconds = 1.2f;

    /// <summary>The names that the tables hold, kind by kind, as the screens show them.</summary>
    private static readonly IReadOnlyList<string>[] Names =
    [
        [.. GameTables.Shipped.Baseballer.Baseballer.Values.Select(record => record.Visual.ShortName)],
        [.. GameTables.Shipped.Ability.Abilities.Values.Select(record => record.Visual.DisplayName)],
        [.. GameTables.Shipped.BaseballTeam.Team.Values.Select(record => record.Name)],
        [.. GameTables.Shipped.BaseballTeam.Team.Values.Select(record => record.ShortName)],
        [.. GameTables.Shipped.Campaign.Tours.Select(tour => tour.Visual.Name)],
        [.. GameTables.Shipped.Campaign.Tours.Select(tour => tour.Visual.Description)],
        [.. GameTables.Shipped.Campaign.Tours.SelectMany(tour => tour.Level.Values).Select(mission => mission.Name)],
        [.. GameTables.Shipped.NationalClub.NationalClubs.Keys],
    ];

    [Fact]
    public void A_newcomer_reads_every_screen_of_the_tutorial_and_the_first_tour()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial();
        game.Tap("HomeTab");
        game.OpenMap();
        game.OpenLevel(3);
        game.StartLevel();
        // The lineup is read here and again seven seconds later, once for each of its halves.
        // SkipLineup has to come after both.
        ReadWidestNames(game);
        game.Advance(7);
        ReadWidestNames(game);
        game.SkipLineup();
        game.WaitForMove();
        ReadWidestNames(game);
        game.WinMatch();
        LeaveResult(game);

        // The watch has gathered over the whole playthrough, so screens passed during the tutorial
        // count here too.
        AssertReadable(game, "PreBattleUI", "LevelInfoUI", "ChangeNamePopup", "GachaSuccessBuyPackagePopup", "TeamUIBattingOrderPage");
    }

    [Fact]
    public void Every_screen_of_a_match_is_readable()
    {
        // The account is prepared before the game starts, so that level 4 is open to enter.
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon("Tour_1", 3));
        game.EnterLevel(level: 4);
        game.SkipLineup();
        game.WaitForMove();
        ReadWidestNames(game);
        TryEveryStyle(game);
        // TryEveryStyle leaves the last style chosen, so a known one is picked before the match
        // goes on.
        game.ChooseStyle("Power");
        game.Tap("Scoreboard");
        game.Advance(SettleSeconds);
        game.Tap("BoardScoreDetail/Window/Close");
        game.Pause();
        game.Advance(SettleSeconds);
        game.Resume();
        // Adds ability points so that the ability can be used in this turn.
        game.AbilityArea.IncreaseAP(4);
        // The press is held while the names are read, which keeps the ability's held form on
        // screen. Releasing it then sets off the ability that is waited for.
        game.PressAt(Finger.CenterOf(game.WaitFor("AbilityIndex1")));
        ReadWidestNames(game);
        game.Release();
        game.WaitForAbility();
        // Plays on until the player's side no longer bats or no further move comes, so the second
        // round of styles covers the other side of the game.
        while (game.WaitForMove() && game.Match.Data.IsPlayerBatting)
        {
            game.PlayTurn();
        }

        ReadWidestNames(game);
        TryEveryStyle(game);
        game.PlayToEnd(MatchResult.Win);
        game.Advance(3);

        AssertReadable(game, "Field", "BoardScoreDetail", "PausePopup", "WinLoseUI");
    }

    [Fact]
    public void Home_the_campaign_and_the_settings_are_readable()
    {
        using var game = Playthrough.Start(Profile.GiftWaiting, prepare: account => account.FinishTour(1));
        Visit(game, "Window/Claim", "Settings", "SettingPopup/Window/Close", "ClanTab", "HomeTab", "HomeUI/Mail");
        // A gift made on the spot with two currencies and a baseballer, so the mailbox has a
        // title, a text and several rewards to draw.
        var gift = new RewardMessage
        {
            Info = new() { Id = "gift", Title = "Opening day", Content = "A little something from the league.", Expiry = 1_800_000_000 },
            Rewards = { ["GOLD"] = 500, ["GEM"] = 20, ["BB~Kalewa"] = 1 },
        };
        // Fills the mailbox directly. The last tap above has opened it, and without an open popup
        // this call would be skipped.
        game.Service<UserCustomerService>().CurrentMailBoxPopUp?.UpdateContentUI(new Dictionary<string, RewardMessage> { ["gift"] = gift });
        Visit(game, "Window/Close", "HomeUI/Play", "PVE", "TourOverlay");
        game.WaitFor("TourOverlay/Unlocked");
        Visit(game, "TourOverlay", "Open/Play");
        ReadWidestNames(game);
        game.Tap("Back");
        game.Advance(SettleSeconds);
        ReadWidestNames(game);
        // Drags 800 to the right at one height, to bring the first tour's card into reach for the
        // taps that follow.
        game.Drag(new(200, 1300), new(1000, 1300));
        Visit(game, "TourItem-1/Card/Open/StarReward", "Summary/Close", "TourItem-1/Card/Open/Play");
        game.OpenLevel(3);
        ReadWidestNames(game);
        // Set while the level screen is still open. The taps below leave and enter again, so the
        // names are then read with the flag on.
        CampaignVariables.SelectionLevelMap.Value = true;
        Visit(game, "Window/Close", "Back", "Open/Play");
        ReadWidestNames(game);

        AssertReadable(game, "SettingPopup", "MailboxPopupUI", "TourSelectionUI", "LevelSelectionUI", "MissionUI");
    }

    [Fact]
    public void The_team_pages_and_the_locker_room_are_readable()
    {
        // The reserves must be signed before the start, since the walk later picks Reserve2 from
        // their page.
        using var game = Playthrough.Start(Profile.Rich, prepare: account => account.SignReserves(22));
        game.OpenTeam();
        ReadWidestNames(game);
        Visit(game, "FieldCards/ShortStop", "Options/Swap", "Swapping/Cancel", "Buttons/Substitutes");
        ReadWidestNames(game);
        // Dropping the substitute on the catcher brings up a window, whose OK is the first tap of
        // the next walk.
        game.DragCard("Substitute1", "FieldCards/Catcher");
        Visit(game, "Window/Ok", "Buttons/BattingOrder");
        ReadWidestNames(game);
        Visit(game, "TeamBattingOrderItem - 2", "TouchCancel", "Buttons/Reserves");
        ReadWidestNames(game);
        // Answering No keeps the baseballer, so his Info can still be opened afterwards.
        Visit(game, "Reserve2", "Options/Release", "No", "Options/Info", "SceneLockerRoomUI/Next");
        ReadWidestNames(game);
        // Wishes for the top level first, so that Confirm has something to confirm.
        game.WishTopLevel();
        Visit(game, "Confirm", "SceneLockerRoomUI/Header/Back", "Release", "No");

        AssertReadable(game, "TeamFormationUIModal", "TeamReservesUIModal", "TeamUIBattingOrderPage", "ReleaseWarningPopup");
    }

    [Fact]
    public void The_shop_and_recruiting_are_readable()
    {
        using var game = Playthrough.Start(Profile.Rich);
        game.OpenShop();
        game.Advance(SettleSeconds);
        // Takes whichever item stands first on the shelf, so the walk does not depend on its name.
        game.Tap(game.WaitFor("Shelf/Row").Transform.GetChild(0));
        Visit(game, "Footer/Buy", "Window/Close");
        // The shop is longer than the screen, so it is read in stages with a pause at each stop.
        game.ScrollDownTo("diamond_tokens");
        game.Advance(SettleSeconds);
        game.ScrollDownTo("voucher_box");
        game.Wheel(Screen.Bounds.Center, -5);
        game.Advance(SettleSeconds);
        Visit(game, "HomeTab", "HomeUI/Recruit");
        game.Wheel(Screen.Bounds.Center, -10);
        game.Advance(SettleSeconds);
        Visit(game, "SmallBannerRow2/Row/Right");
        game.TapAt(Screen.Bounds.Center);
        game.Advance(SettleSeconds);
        game.TapAt(Screen.Bounds.Center);
        Visit(game, "Rates", "RateTable/Window/Close", "Buy3", "OpenAll");
        game.Advance(SettleSeconds);

        AssertReadable(game, "ShopUI", "ShopPurchasePopup", "PlayerRecruitPopup", "GachaSuccessBuyPackagePopup");
    }

    [Fact]
    public void The_choice_of_name_and_club_is_readable()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.Await(GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.LockerRoomFTUE, SceneLoadMode.Additive));
        game.Tap("Window/Name");
        // The name is typed but not sent. The choice of nation is opened directly instead and
        // takes the popup's place.
        game.Type("Casey");
        game.Advance(SettleSeconds);
        game.Await(CommonSceneAndTemplateRef.NationalSelectionPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value,
            keepPrevious: false));
        ReadWidestNames(game);
        // Tapping a nation leads on to its clubs, whose names are then read in turn.
        Visit(game, "Nation");
        ReadWidestNames(game);
        Visit(game, "Frostvale_Owls", "Window/Save");
        game.WaitUntilGone(nameof(TeamSelectionPopup));
        game.Await(CommonSceneAndTemplateRef.TutorialPreviewPopup.OpenAsync<UIModal>(GameVariables.RootCanvasFTUE.Value));
        game.Advance(SettleSeconds);

        AssertReadable(game, "ChangeNamePopup", "NationalSelectionPopup", "TeamSelectionPopup", "TutorialPreviewPopup");
    }

    /// <summary>Reads the result, and goes on past the rewards and any gift to the map.</summary>
    private static void LeaveResult(Playthrough game)
    {
        game.Advance(3);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        string[] waysOn = [$"{MatchVerbs.Rewards}/Content/Summary/Close", "RewardPopupUI/Window/Claim", "DialoguePopup/Window/OK"];
        // Each round gives the map three seconds to come into reach, then taps the first way on
        // that can be tapped. After a win with rewards and a gift that means closing the summary,
        // then claiming, then the map. A round with no way on throws instead of looping for ever.
        while (!game.TryStepUntil(() => game.CanTap("Map"), seconds: 3))
        {
            game.Advance(SettleSeconds);
            game.Tap(waysOn.FirstOrDefault(game.CanTap) ?? throw game.Stalled("The result does not lead back to the map."));
        }
    }

    /// <summary>Lets the screen settle, then shows on it the widest names of the tables, each where a name of its kind stood.</summary>
    private static void ReadWidestNames(Playthrough game)
    {
        // The first pause lets the screen's own names come to rest before they are replaced, the
        // second lets the replaced ones be drawn and judged.
        game.Advance(SettleSeconds);
        Array.ForEach(Names, names => SizeWatch.ShowWidest(names));
        game.Advance(SettleSeconds);
    }

    /// <summary>Chooses each style that the turn offers, so that the bar shows each of its forms.</summary>
    private static void TryEveryStyle(Playthrough game)
    {
        // ToList fixes the set of buttons before the first tap. Otherwise CanTap would be asked
        // again between taps, when the bar has already changed.
        foreach (var style in Scenes.FindAll<ButtonChooseStyle>().Where(style => game.CanTap(style)).ToList())
        {
            game.Tap(style);
            game.Advance(SettleSeconds);
        }
    }

    /// <summary>Taps each in turn, letting the screen settle after each.</summary>
    private static void Visit(Playthrough game, params string[] taps)
    {
        // The order matters: a path is often within reach only because of the tap before it.
        foreach (var path in taps)
        {
            game.Tap(path);
            game.Advance(SettleSeconds);
        }
    }

    /// <summary>The screens were seen, and nothing on them was too small.</summary>
    private static void AssertReadable(Playthrough game, params string[] screens)
    {
        // Sorted, so the same findings give the same message from run to run.
        var findings = game.Sizes.Findings.Select(finding => $"{finding}").Order().ToList();
        Assert.True(findings.Count == 0, string.Join(Environment.NewLine, ["Drawn too small:", .. findings]));
        // Except leaves the expected screens that were not seen. Expecting Field and PausePopup
        // after seeing Field and HomeUI leaves PausePopup and fails, while the extra HomeUI does
        // no harm.
        Assert.Empty(screens.Except(game.Sizes.Screens));
    }
}
