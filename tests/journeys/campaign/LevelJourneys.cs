/*
 * Plays the way from the campaign map through the level screen and the lineup into the match, and
 * checks what each screen shows and what a start costs. AtThirdLevel brings many of the tests to
 * the level screen with its play button ready, and its prepare callback changes the server's
 * account for cases such as empty tickets or objectives already met. Info finds the level screen
 * afresh for each reading, so it also serves after a return from another screen. Tests that spend
 * tickets compare the game's balance and calls with the server through Wire and
 * AssertAgreesWithServer. Each test holds its playthrough in a using declaration.
 */
using System.Globalization;
using System.Net;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Game.Cinematics;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Campaign;
using QuorVale.Screens.Team;
using QuorVale.Server.Tables;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class LevelJourneys
{
    private const string Ticket = GameConst.Currency.TICKET;
    /// <summary>
    /// The centre fielder bats first in the line-up used here: the swap test puts a reserve on this
    /// card and then expects him at BattingOrder[0].
    /// </summary>
    private const string LeadOffCard = "FieldCards/CenterFielder";

    /// <summary>Also: in a tour of six levels, the path of level 5, the one before the last, has the last level's look.</summary>
    [Fact]
    public void The_map_opens_on_the_next_level_and_looking_at_locked_ones_unlocks_nothing()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenMap();
        foreach (var level in new[] { 4, 5, 6 })
        {
            game.OpenLevel(level);
            game.Advance(1);
            Assert.True(game.ShowsText("Win the level before this one"));
            Assert.False(game.Shows(CampaignSteps.PlayLevel));
            game.Tap("Window/Close");
        }

        // Leaves the map and opens it again, so the checks below read a newly opened map after the
        // locked levels were looked at.
        game.Tap("Back");
        game.Tap("Open/Play");
        game.StepUntil(() => game.CanTap("LevelItemUI3/Button"));

        Assert.Equal([4, 5, 6], Levels(node => node.ImageStadium.Greyscale));
        Assert.Equal([3], Levels(node => node.RootVfxFront.ChildCount > 0 && node.RootVfxBack.ChildCount > 0));
        Assert.Equal([1, 3, 5], Levels(node => node.LineToNextStadium.Transform.LocalScale.X < 0));
        // The alpha is set to 1 on both sides, so only the hue is compared and a translucent line
        // still matches.
        Assert.Equal([5], Levels(node => node.LineToNextStadium.Color.WithAlpha(1) == Tone.Yellow.Light.WithAlpha(1)));

        // Sorted because the order in which the scene returns its nodes does not matter here. A
        // node without data counts as level 0, so it would spoil the expected list instead of
        // being passed over.
        static IEnumerable<int> Levels(Func<LevelItemUI, bool> where) =>
            Scenes.FindAll<LevelItemUI>().Where(where).Select(node => node.LevelItemData?.Level ?? 0).Order();
    }

    /// <summary>The objectives show once the info button is pressed.</summary>
    [Fact]
    public void The_level_screen_shows_the_match_and_a_double_click_pays_for_it_once()
    {
        using var game = AtThirdLevel();
        var mission = GameTables.Shipped.Campaign.Tours[0].Level[3];
        var tickets = game.Balance(Ticket);
        Assert.False(game.ShowsText("get score: 3"));
        game.Tap("Info");
        game.Advance(Pace.Pop);
        Assert.All([mission.Name, "Hornets", "get score: 3", "x520"], text => Assert.True(game.ShowsText(text), text));
        Assert.Equal($"{mission.Opponent.TeamStrength}", Info(game).Opponent.Strength.Text);
        Assert.Equal($"{mission.Ticket}", Info(game).BtnPlay.Price.Text);

        // The point is taken once, before the first tap. The second tap then lands where the
        // button stood, whatever the first has done to the button by then.
        var play = Finger.CenterOf(game.WaitFor(CampaignSteps.PlayLevel));
        game.TapAt(play);
        game.TapAt(play);
        game.WaitFor(MatchVerbs.Lineup);

        Assert.Single(game.Wire.CallsTo(ServiceCodes.BattleStart));
        // The price must have been taken exactly once, as the single start call above also
        // demands.
        Assert.Equal(tickets - mission.Ticket, game.Balance(Ticket));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void The_intro_gives_way_to_the_match_as_soon_as_its_field_is_there()
    {
        using var game = AtThirdLevel();
        game.Tap(CampaignSteps.PlayLevel);
        game.StepUntil(() => Scenes.Find(FieldScene.Name) is not null);
        var loading = Scenes.FindFirst<CommonLoading>() ?? throw new InvalidOperationException("The match has no loading overlay.");
        // Counted from the frame in which the field scene is first found, so the overlay may stay
        // for one more frame at most.
        var arrived = Clock.FrameCount;
        game.StepUntil(() => !loading.IsShowing);

        Assert.InRange(Clock.FrameCount - arrived, 0, 1);
    }

    [Fact]
    public void Without_a_ticket_nothing_is_sent_until_one_has_come_back_on_the_map()
    {
        // Filled in by the prepare callback while the playthrough starts, and used afterwards as
        // the limit for the wait.
        var period = 0f;
        using var game = AtThirdLevel(account =>
        {
            // Leaves no tickets and sets the last update 30 seconds short of a full period ago.
            // With a period of 600, say, that is 570 seconds ago, so the next ticket is due in 30.
            var tickets = account.Record.Resource[Ticket];
            period = account.Tables.Currency.Currency[Ticket].Generate.Time;
            (tickets.Amount, tickets.Update) = (0, account.Now - (long)period + 30);
        });

        game.Tap(CampaignSteps.PlayLevel);
        game.StepUntil(() => game.ShowsText("Not enough Ticket to Play!"));
        game.DismissDialogue();
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.BattleStart));

        // The top bar looks at the tickets once a regeneration period.
        game.StepUntil(() => game.TextOf("TopBar/TICKET") == "1", seconds: period + 2);
        game.StartLevel();
        // The one ticket that came back pays for the start, which leaves none.
        Assert.Equal(0, game.Balance(Ticket));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_refused_start_costs_nothing_and_can_be_tried_again()
    {
        using var game = AtThirdLevel();
        var tickets = game.Balance(Ticket);
        // The refusal stays in force until Restore, which therefore has to come before the second
        // try.
        game.Wire.Answer(ServiceCodes.BattleStart, HttpStatusCode.BadRequest);

        game.Tap(CampaignSteps.PlayLevel);
        game.StepUntil(() => game.ShowsText("Something Wrong!"));
        game.DismissDialogue();
        Assert.Equal(tickets, game.Balance(Ticket));

        game.Wire.Restore();
        game.StartLevel();
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_swap_and_a_training_made_through_edit_team_take_the_field()
    {
        using var game = AtThirdLevel(account => account.SignReserves(1));
        // The signed reserve is the last of the team's baseballers. His id is kept because it
        // still names him after the swap has moved him into the field.
        var reserve = game.Record.Team.Baseballers[^1].Id;
        // Read before the team is edited, to compare with what the level screen shows on the
        // return.
        var strength = StrengthOf(Info(game).Player);
        game.Tap("EditTeam");
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        game.Tap(LeadOffCard);
        game.Tap("Window/Ok");
        game.Advance(1);
        // After the swap this card holds the reserve, so the training goes to him and not to the
        // baseballer he replaced.
        game.OpenLockerRoom(LeadOffCard);
        game.WishTopLevel();
        game.Tap("Confirm");
        game.WaitFor("LevelUpPanel/Max");
        game.Tap("Header/Back");
        game.Tap("Header/Back");
        // Two steps back lead to the team's field. Its cards must take taps again before the third
        // step back, which returns to the level screen.
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        game.Tap("Header/Back");
        game.StepUntil(() => game.CanTap("EditTeam"));
        Assert.Equal(strength, StrengthOf(Info(game).Player));
        Assert.Equal(3, Info(game).RootRewardOnetime.ChildCount);

        game.StartLevel();
        game.SkipLineup();
        game.WaitForMove();

        Assert.Equal(reserve, game.Match.Data.PlayerTeam.BattingOrder[0].Id);
        // Read again from the record, since the level has changed with the training and the scores
        // below depend on it.
        var trained = game.Record.Team.Baseballers[^1];
        var scores = game.Service<BaseballerData>().GetGemScoreGroups(reserve, trained.Star, trained.Level);
        // Makes sure that the training changed the scores at all; otherwise the next check would
        // also pass for a match still using the untrained level.
        Assert.NotEqual(game.Service<BaseballerData>().GetGemScoreGroups(reserve, trained.Star, level: 1).Values, scores.Values);
        // Asks the running match for the score of each gem type in the order of the keys, so both
        // lists line up value by value.
        Assert.Equal(scores.Values, scores.Keys.Select(game.Flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer));
    }

    /// <summary>The reserves' home button, reached through the level screen's edit team, leads home past every screen on the way.</summary>
    [Fact]
    public void Home_from_the_reserves_of_a_level_screens_team_leads_home()
    {
        using var game = AtThirdLevel();
        game.Tap("EditTeam");
        game.Tap("Buttons/Reserves");
        game.WaitFor(nameof(TeamReservesUIModal));
        game.Tap("Header/Home");

        // The limit of three seconds keeps a slow or stuck way home from passing, and the level
        // screen must be gone too, not just covered.
        Assert.True(game.TryStepUntil(() => game.CanTap("HomeUI/Play"), seconds: 3));
        Assert.False(game.Shows(nameof(LevelInfoUI)));
    }

    /// <summary>
    /// Two objectives met in two matches, one in each: the best match earned one star, the level has two lit. Being won, it keeps only
    /// its replay reward, which stands apart from the one-time rewards.
    /// </summary>
    [Fact]
    public void A_level_lights_a_star_for_each_objective_ever_met_though_no_match_met_them_together()
    {
        using var game = AtThirdLevel(account =>
        {
            account.Campaign.MarkWon("Tour_1", 3);
            // Marking level 3 as won leaves its record as the last of the tour, which is why it is
            // taken from the end.
            var record = account.Record.Pve.Campaign["Tour_1"].Level[^1];
            // ToList has to copy the two before Clear. Take alone is evaluated late and would find
            // the list already emptied.
            var met = record.Achievements.Take(2).ToList();
            record.Achievements.Clear();
            record.Achievements.AddRange(met);
            // The stored star count is set to 1 beside two met objectives, so two lit stars can
            // only come from the objectives.
            record.Star = 1;
        });

        Assert.Equal(2, Info(game).ListStarMission.Lit.Count(star => star.SceneObject.ActiveSelf));
        Assert.False(game.Shows("OneTimeRewards"));
        var replay = Info(game).RewardItemRepeating.Transform;
        // The one-time group is hidden on a won level, and anything beneath it would be hidden
        // with it, so the replay reward must not have it as an ancestor.
        Assert.DoesNotContain(Info(game).GroupOnetineRewards.Transform, Ancestors(replay));

        // Walks from the parent up to the root, leaving out the node itself; a root gives an empty
        // list.
        static IEnumerable<Transform> Ancestors(Transform node) => node.Parent is { } parent ? [parent, .. Ancestors(parent)] : [];
    }

    /// <summary>The club's strength is over a thousand after the tutorial, and is written in plain digits all the same.</summary>
    [Fact]
    public void The_clubs_strength_reads_alike_in_plain_digits_on_the_team_tab_the_level_screen_and_the_lineup()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenTeam();
        // Single fails unless exactly one team header is active, so a hidden header cannot lend
        // its text.
        var shown = Scenes.FindAll<TeamHeader>().Single(header => header.Strength.SceneObject.ActiveInHierarchy).Strength.Text;
        // At least four digits and nothing else: "1234" passes, while "1,234" or "1.2K" fails.
        Assert.Matches(@"^\d{4,}$", shown);

        game.Tap("HomeTab");
        game.OpenMap();
        game.OpenLevel(3);
        // The texts are compared, not the numbers, so a different way of writing the same strength
        // fails as well.
        Assert.Equal(shown, Info(game).Player.Strength.Text);

        game.StartLevel();
        Assert.Equal(shown, Scenes.FindAll<UIPreBattle>().Single().Player.Strength.Text);
    }

    /// <summary>The opponents' cards say their hands; the player's own cards show his baseballers and leave the hand unwritten.</summary>
    [Fact]
    public void The_lineup_names_the_hands_of_the_opponents_only()
    {
        using var game = AtThirdLevel();
        game.StartLevel();
        var lineup = Scenes.FindAll<UIPreBattle>().Single();

        Assert.All(lineup.Player.Cards, card => Assert.False(card.Hand!.SceneObject.ActiveSelf));
        Assert.All(lineup.Opponent.Cards, card => Assert.Contains(card.TextHands.Text, new[] { "L", "R" }));
        Assert.All(lineup.Opponent.Cards, card => Assert.True(card.Hand!.SceneObject.ActiveSelf));
    }

    /// <summary>The skip button comes after its delay as it stands, with no motion of its own.</summary>
    [Fact]
    public void The_lineup_shows_its_skip_button_at_full_size_after_its_delay()
    {
        using var game = AtThirdLevel();
        game.StartLevel();
        var skip = Scenes.FindAll<UIPreBattle>().Single().ButtonSkip;
        game.StepUntil(() => skip.SceneObject.ActiveSelf);
        // Read in the first frame in which the button is active, where a button that grew into
        // place would still be smaller than full size.
        Assert.Equal(System.Numerics.Vector3.One, skip.Transform.LocalScale);
    }

    /// <summary>
    /// The match goes on under the lineup: the cards of the batter and the pitcher and the gem cards of its first turn come up behind
    /// it, and nothing of them shows beside or above the clubs.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_lineup_shows_nothing_of_the_first_turn(int level)
    {
        // Wins the level before the one to be played: level 1 for level 2, and level 3 for level
        // 4, which is locked after the tutorial alone.
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon("Tour_1", level - 1));
        game.OpenMap();
        game.OpenLevel(level);
        game.StartLevel();
        var lineup = Scenes.FindAll<UIPreBattle>().Single();
        var panel = game.WaitFor("Hud/StatPanel").Transform;
        var isTheirsSeen = false;
        // Looks once a second until the lineup closes. IsAlive comes first, so the closing flag is
        // not read from a lineup that has already been destroyed.
        while (lineup.IsAlive() && !lineup.IsCloseUI)
        {
            // Remembers whether any look found the opponents' side on show. Without the check
            // after the loop, the test could pass on a lineup that closed before reaching that
            // part.
            isTheirsSeen |= lineup.Opponent.Timeline.SceneObject.ActiveInHierarchy;
            // Keeps the graphics of the stat panel that no later graphic hides. The names of
            // parent and object are collected so that a failure says what showed through.
            var shown = UiTree.InSight().Where(graphic => graphic.Transform.IsAtOrBelow(panel) && !IsCovered(graphic))
                .Select(graphic => $"{graphic.Transform.Parent?.Name}/{graphic.SceneObject.Name}");
            Assert.Empty(shown);
            game.Advance(1);
        }

        Assert.True(isTheirsSeen);
    }

    /// <summary>Whether something drawn later hides the whole of it.</summary>
    private static bool IsCovered(Graphic graphic)
    {
        // The list is taken in drawing order, so only what follows the graphic can lie over it.
        var drawn = UiTree.InSight();
        var area = graphic.UiRect.WorldRect;
        // Only a Solid or an Image counts as a cover, so text hides nothing. One cover has to do
        // it alone, give or take one unit each way: an area 100 wide needs an overlap at least 99
        // wide, and two halves side by side do not count.
        return drawn.Skip(drawn.IndexOf(graphic) + 1).Any(cover => cover is Solid or Image && cover.UiRect.WorldRect.Intersect(area) is var hidden
            && hidden.Width >= area.Width - 1 && hidden.Height >= area.Height - 1);
    }

    /// <summary>
    /// Takes plain digits only; a strength written with thousands separators makes the parse throw.
    /// </summary>
    private static int StrengthOf(ClubSummary club) => int.Parse(club.Strength.Text, CultureInfo.InvariantCulture);

    private static LevelInfoUI Info(Playthrough game) => game.WaitFor(nameof(LevelInfoUI)).Require<LevelInfoUI>();

    /// <summary>
    /// Starts from the rich profile and returns only once the play button takes taps, so callers
    /// can press it at once. The prepare callback, if given, is handed to the start to change the
    /// account. The caller owns the playthrough and must dispose of it.
    /// </summary>
    private static Playthrough AtThirdLevel(Action<Server.Players.Account>? prepare = null)
    {
        var game = Playthrough.Start(Profile.Rich, prepare: prepare);
        game.OpenMap();
        game.OpenLevel(3);
        game.StepUntil(() => game.CanTap(CampaignSteps.PlayLevel));
        return game;
    }
}
