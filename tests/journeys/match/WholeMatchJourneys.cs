/*
 * Plays matches from the lineup to the result and beyond: the stars and rewards of a win, the way
 * home or to the map, several matches in a row, and matches of older concepts. Other tests disturb
 * the run with values left on the data bus, a stopped server or a view that throws, and check that
 * the player still gets to a result or back home. Enter starts most of the single matches and
 * returns while the lineup is still up.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;
using static QuorVale.Driver.MatchVerbs;

namespace QuorVale.Journeys;

public sealed class WholeMatchJourneys
{
    private const string Tour = "Tour_1";
    private const int Level = 3;

    [Fact]
    public void A_win_lights_its_stars_one_by_one_pays_its_rewards_and_leads_to_the_map()
    {
        using var game = Enter();
        var gold = Gold(game);

        game.PlayOut(MatchResult.Win);
        game.WaitFor("MatchEndUI/Band");
        game.WaitFor("WinnerBannerUI/Stage/Crest");
        var stars = game.WaitFor(Result).Require<UIPostMatch>().TimelineStars;
        // Waits for the first star and finds the second still dark, which shows that they light in
        // turn; three seconds later the number lit must equal the stars kept for the level.
        game.StepUntil(() => stars[0].SceneObject.ActiveSelf);
        Assert.False(stars[1].SceneObject.ActiveSelf);
        game.Advance(3);

        Assert.Equal(game.Service<CampaignData>().GetStarForLV(Tour, Level), stars.Count(star => star.SceneObject.ActiveSelf));
        Assert.Equal(("1", "0"), (game.TextOf("Score/Player"), game.TextOf("Score/Opponent")));
        Assert.True(Gold(game) > gold);
        // The gold in the record and the gold that the game's own service holds must agree after
        // the rewards are paid.
        Assert.Equal(game.Record.Resource[GameConst.Currency.GOLD].Amount, Gold(game));

        game.Tap($"{Result}/PopUp/Continue");
        // A second tap on the same button right after the first; the single rewards screen below
        // shows that it did not open another.
        game.TapAt(Finger.CenterOf(game.WaitFor($"{Result}/PopUp/Continue")));
        game.WaitFor(Rewards);
        Assert.Single(game.FindAll(Rewards));
        game.Tap("Summary/Close");
        game.WaitFor("Map");
    }

    [Theory]
    [InlineData(MatchResult.Lose)]
    [InlineData(MatchResult.Draw)]
    public void A_match_that_is_not_won_is_reported_and_leads_home(MatchResult result)
    {
        using var game = Enter();

        game.PlayToEnd(result);

        Assert.Equal(("Final", false), (game.TextOf("Lose/Title"), game.Shows("Win")));
        // Single also demands that the level has an entry, so a lost or drawn match is reported,
        // only not as a win.
        Assert.NotEqual((int)MatchResult.Win, game.Record.Pve.Campaign[Tour].Level.Single(level => level.Level_ == Level).Result);
        game.LeaveResult();
        Assert.False(game.Shows("Map"));
    }

    [Fact]
    public void The_second_and_third_match_start_clean()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, seed: 5);
        for (var match = 0; match < 3; match++)
        {
            game.EnterLevel(level: Level);
            Assert.False(game.FindAll("PostMatchView").Any());
            // Read straight after entering, before any move, so a turn or score carried over from
            // the match before would show here.
            Assert.Equal((0, 0), (game.Flow.TurnCount, game.Match.Data.PlayerTeam.Score));
            game.PlayToEnd();
            game.LeaveResult();
        }
    }

    /// <summary>
    /// A match left while its play was still shown leaves its last values on the bus, those that the match flow does not set back
    /// as it goes, and the next match's parts are handed them as they subscribe, before the match is set up.
    /// </summary>
    public static TheoryData<string> LeftOverValues => [.. LeftOver.Keys];

    /// <summary>
    /// The theory is given only the keys, which name its cases, and the test looks up the action to
    /// run. Each action publishes one value through a fresh inlet, without any match having been
    /// played. A new entry here becomes a new case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action> LeftOver = new()
    {
        ["ball area"] = () => new LazyDataInlet<BallFieldStatusChange>().UpdateValue(new(IsChanged: true)),
        ["player phase"] = () => new LazyDataInlet<UpdatePlayerPhase>().UpdateValue(new(IsBatting: true)),
        ["turn start"] = () => new LazyDataInlet<TurnStart>().UpdateValue(new()),
        ["forecast"] = () => new LazyDataInlet<OutcomeBarUIDataAtBeginTurn>().UpdateValue(new() { IsOverrideByFTUE = true }),
        ["final scores"] = () => new LazyDataInlet<OutcomeBarUIDataAtFinishTurn>().UpdateValue(new(10, 5, "HIT")),
        ["bar update"] = () => new LazyDataInlet<OutcomeBarUpdate>().UpdateValue(new(40)),
        ["ability gems"] = () => new LazyDataInlet<UpdateGemExplodeByAbility>().UpdateValue(new()),
        ["ball trail"] = () => new LazyDataInlet<BallVFXStatus>().UpdateValue(new(IsTrailOn: true)),
        ["runner banner"] = () => new LazyDataInlet<RunnerStatusResult>().UpdateValue(new(true, "OUT")),
    };

    /// <summary>A match given up mid-play sets back every value of its flow that the next match's parts could take for their own.</summary>
    [Fact]
    public void A_match_given_up_leaves_the_flows_resting_values_behind()
    {
        using var game = Matches.AtFirstMove();
        game.GiveUp();
        game.LeaveResult();

        // The resting values are those of freshly made payloads, compared by value. A type that
        // was never published gives null and fails the comparison.
        Assert.Equal(
            (new SetStrikeZoneNode(), new SetUpStrikeZoneAtPhase(), new UpdateDataAfterPitcher(), new FakeDataForPitchOut(), new UpdateGemDamgeMultiplier()),
            (Last<SetStrikeZoneNode>(), Last<SetUpStrikeZoneAtPhase>(), Last<UpdateDataAfterPitcher>(), Last<FakeDataForPitchOut>(), Last<UpdateGemDamgeMultiplier>()));

        // Binding hands over the last value at once, so the subscription can be dropped straight
        // away; with nothing on the bus the result stays null.
        static T? Last<T>()
            where T : class
        {
            T? last = null;
            DataBindingRegistry.Instance.Bind<T>(value => last = value).Dispose();
            return last;
        }
    }

    [Theory]
    [MemberData(nameof(LeftOverValues))]
    public void A_match_opens_and_plays_over_what_a_match_given_up_mid_play_left(string value)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, seed: 5);
        // The value has to be on the bus before the level is entered, so that the match's parts
        // are handed it as they subscribe.
        LeftOver[value]();

        game.EnterLevel(level: Level);
        game.PlayToEnd();

        Assert.True(game.Match.IsGameOver);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_older_concept_plays_to_its_result(int concept)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, concept: concept);
        game.EnterLevel(level: Level);

        game.PlayToEnd();

        Assert.True(game.Match.IsGameOver);
    }

    [Fact]
    public void The_lineup_shows_both_teams_in_turn_while_the_opening_and_the_first_turn_go_on_under_it()
    {
        using var game = Enter();
        var board = game.Service<GemBoardView>();
        Assert.False(game.Shows($"{Lineup}/Skip"));

        // The lineup is left to run by itself: Skip can be tapped after about three seconds, while
        // the player's team is up, and ten seconds later the opponent's team has taken its place.
        game.Advance(3.1f);
        Assert.True(game.CanTap($"{Lineup}/Skip"));
        Assert.True(game.Shows("PlayerTeam/Cards/Pitcher") && !game.Shows("OpponentTeam"));
        game.Advance(10);
        Assert.True(game.Shows("OpponentTeam/Cards/Pitcher") && !game.Shows("PlayerTeam"));
        // The board is already waiting for input or at work on its actions under the lineup, so
        // the first turn has not been held back.
        Assert.True(board.IsWaitingForInputOrExecutingActionList, "The first turn waits for the lineup.");

        // Nobody taps Skip, so the lineup must go away on its own within this time.
        game.WaitUntilGone(Lineup, seconds: 1.5f);
        Assert.True(game.WaitForMove());
    }

    [Fact]
    public void A_result_that_cannot_be_sent_is_shown_after_the_error_without_waiting_for_it_and_with_no_rewards()
    {
        using var game = Enter();
        // The server is stopped only after the level has been entered, so the match itself can be
        // played and it is the sending of its result that fails.
        game.StopServer();
        var gold = Gold(game);

        game.PlayOut(MatchResult.Win);
        game.WaitFor("DialoguePopup", seconds: 120);
        // The error popup is not dismissed, and one is still there afterwards, so the result did
        // not wait for the player to answer it.
        var result = game.WaitForResult();

        Assert.Single(Scenes.FindAll<DialoguePopup>());
        Assert.True(result.IsWin);
        Assert.Equal(gold, Gold(game));
        Assert.Equal(0, game.Service<CampaignData>().GetStarForLV(Tour, Level));
    }

    [Fact]
    public void A_turn_that_fails_lets_the_player_go_home()
    {
        using var game = Enter();
        game.SkipLineup();
        game.WaitForMove();
        // The handler throws when the result of the swipe is published, which makes the turn fail
        // from within a subscriber.
        using var fault = DataBindingRegistry.Instance.Bind<TurnSwipeGemResult>(_ => throw new InvalidOperationException("A broken view."));

        game.Make(game.BestMove());
        game.Tap("DialoguePopup/Window/OK");

        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
        game.ExpectError("A broken view.");
    }

    /// <summary>
    /// Leaves the lineup on screen, so a test that makes a move itself must skip it and wait for
    /// the move first. The caller disposes of the playthrough.
    /// </summary>
    private static Playthrough Enter()
    {
        var game = Playthrough.Start(Profile.AfterTutorial);
        game.EnterLevel(level: Level);
        return game;
    }

    private static int Gold(Playthrough game) => game.Service<PlayerDataCurrencies>().GetCurrencyValueById(GameConst.Currency.GOLD);
}
