/*
 * Plays the shipped tutorial from start to end and along its detours: a lost match, a restart, a
 * swipe or tap at the wrong moment, a refused name. Each test starts its own playthrough with a
 * new profile and shares nothing with the others but two constants. FollowTutorial does the
 * walking: it plays on until the given condition holds, or through the tutorial when none is
 * given, and calls beforeEachMove on the way. Successive calls carry on from where the last one
 * stopped, so their order within a test is the route itself.
 */
using System.Text.RegularExpressions;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Server.Tables;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class TutorialJourneys
{
    private const string PauseButton = "Pause";
    /// <summary>
    /// Compared with the action's name in the shipped table. It divides the tutorial between two
    /// tests: the newcomer's leaves this lesson out, since a player who wins never hears it, and
    /// the one that loses the second match watches it alone.
    /// </summary>
    private const string RetryLesson = "Back to the second level";

    [Fact]
    public void A_newcomer_who_follows_the_trainer_hears_every_line_and_ends_with_a_name_and_a_recruit_on_the_mound()
    {
        using var game = Playthrough.Start(Profile.New);
        // Taken before the first move, because the team gains a recruit on the way and the check
        // on the mound needs to tell the newcomer from these.
        var starters = game.Record.Team.Baseballers.Select(baseballer => baseballer.Id).ToList();
        var heard = new HashSet<string>();

        // The way back after a lost match is followed by a test of its own.
        var paths = new TablePaths(GameTables.Shipped, action => action.Name != RetryLesson);

        // Lines and marked objects come and go, so both are sampled before every move and gathered
        // up: one sighting is enough for a path to leave the unseen set.
        game.FollowTutorial(beforeEachMove: () =>
        {
            heard.Add(game.TrainerLine);
            paths.LookAround();
        });

        var lessons = GameTables.Shipped.TutorialAction.Actions.Where(action => action.Name != RetryLesson);
        // Keeps what stands before the first '|' or '#' and compares it as a prefix, so "Hi, |x"
        // asks only for a line that begins "Hi, ". A step without a message gives an empty prefix,
        // which any heard line meets.
        var lines = lessons.SelectMany(action => action.Subs.Values).Select(sub => sub.TrainerMessage.Split('|', '#')[0]);
        Assert.All(lines, line => Assert.Contains(heard, said => said.StartsWith(line, StringComparison.Ordinal)));
        Assert.Empty(paths.Unseen);
        Assert.Contains(heard, said => said.Contains(Playthrough.PlayerName));
        // The line has to open with something other than a blank: "Lee bats third" passes, while "
        // bats third", with the name missing, does not.
        Assert.Contains(heard, said => Regex.IsMatch(said, @"^\S.* bats third"));

        game.Advance(1);
        // What follows is read after a restart, so the recruit's place must have outlived the
        // session and the finished tutorial must stay silent.
        game.Restart();
        game.Tap("Window/Claim");
        var formation = game.Service<PlayerDataMaster>().GetSelectedFormation();
        Assert.DoesNotContain(formation.Position[0], starters);
        Assert.Empty(game.TrainerLine);
        // Levels up to 3 are marked as won so that level 4 can be entered. It serves as an
        // ordinary match, where the ability bar and the pause button that the first match hides
        // must be back.
        game.Server.PreparePlayer(Playthrough.DeviceId, account => account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, 3));
        game.EnterLevel(level: 4);
        game.SkipLineup();
        game.WaitForMove();
        Assert.True(game.Shows("AbilityBar") && game.CanTap(PauseButton));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_match_is_won_without_abilities_and_refuses_a_wrong_swipe(int seed)
    {
        using var game = Playthrough.Start(Profile.New, seed);
        game.FollowTutorial(() => game.Shows("SwipeHand"));
        Assert.False(game.Shows("AbilityBar") || game.Shows(PauseButton));

        // One swipe along a column and one along a row, neither of them the move asked for. That
        // it is still the player's move afterwards shows that neither was played.
        game.Drag(game.CentreOfCell(3, 5), game.CentreOfCell(2, 5));
        game.Drag(game.CentreOfCell(1, 2), game.CentreOfCell(1, 3));
        Assert.True(game.IsPlayersMove);

        game.FollowTutorial(() => game.Flow.IsGameEndedOrUserGiveUp);
        Assert.Equal((MatchResult.Win, 0), (game.Match.MatchResult, game.Match.Data.OpponentTeam.Score));
        // Inactive objects are searched too, so a mark that was only switched off counts as left
        // behind.
        Assert.Empty(game.Service<GemBoardView>().GetAllInChildren<TutorialObjectEffect>(includeInactive: true));
    }

    [Fact]
    public void A_swipe_step_that_is_abandoned_keeps_the_board_to_its_cells_until_the_move_is_made()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("SwipeHand"));
        var filter = game.Service<GemBoardViewInputFilter>();
        var cells = filter.AllowedCells;
        Assert.NotNull(cells);

        // Announces the start of the game a second time while the swipe step still waits, which
        // abandons that step.
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.EVENT_START_GAME);
        game.Advance(0.5f);
        // Compares the instance, not the contents: a list cleared and set again with equal cells
        // would fail.
        Assert.Same(cells, filter.AllowedCells);

        game.WaitForMove();
        // The two allowed cells are the ends of the swipe that was asked for. Once it is made the
        // filter holds null and the board is no longer restricted.
        game.Drag(game.CentreOfCell(cells[0].Row, cells[0].Column), game.CentreOfCell(cells[1].Row, cells[1].Column));
        Assert.Null(filter.AllowedCells);
    }

    [Fact]
    public void A_lost_first_match_is_taught_again()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.TrainerLine.StartsWith("Two out", StringComparison.Ordinal));
        game.Tap("btnSkip");

        game.LoseMatch();
        game.LeaveResult();
        game.OpenMap();
        game.OpenLevel(1);
        game.Tap("Buttons/Play");

        game.FollowTutorial(() => game.Shows("SwipeHand"));
        // The mark on the second level lies beyond the first match, so reaching it shows that the
        // repeated lesson also runs to its end.
        game.FollowTutorial(() => game.Shows("LevelItemUI2/Button/TutorialEffect"));
    }

    [Fact]
    public void A_lost_second_match_leads_back_into_it()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("AbilityIndex0/TutorialEffect"));
        game.FollowTutorial(() => game.IsPlayersMove && game.AbilityArea.CurrentActiveButton is null);

        game.LoseMatch();
        // The filter narrows the actions only. The paths of the environments' objects are watched
        // whatever it says, so those too must be found between here and the end of the lesson.
        var paths = new TablePaths(GameTables.Shipped, action => action.Name == RetryLesson);

        game.FollowTutorial(() => game.TrainerLine.Contains("another go"), beforeEachMove: paths.LookAround);
        game.FollowTutorial(() => TutorialManager.CheckCompletedTask(GameConst.FTUETrigger.TASK_GAME3_ID), beforeEachMove: paths.LookAround);
        Assert.Empty(paths.Unseen);
    }

    [Fact]
    public void After_an_ability_in_the_second_match_a_hand_shows_a_move()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("AbilityIndex0/TutorialEffect"));
        game.FollowTutorial(() => game.IsPlayersMove && game.AbilityArea.CurrentActiveButton is null);
        Assert.False(game.Shows("SwipeHand"));

        game.Advance(BoardHints.TimeUntilHintShownAfterFTUE + 0.5f);

        // Single demands exactly one hand, and its parent must be the board: this is the board's
        // own hint, shown while the lesson's task is still open.
        Assert.NotNull(game.FindAll("SwipeHand").Single().GetInParents<GemBoardView>());
        Assert.False(TutorialManager.CheckCompletedTask(GameConst.FTUETrigger.TASK_GAME3_ID));
    }

    /// <summary>The click that ends a hold to read the lesson ability is a tap on it as the lesson sees it: the lesson goes on.</summary>
    [Fact]
    public void Holding_the_lesson_ability_to_read_it_ends_that_lesson_step_and_the_tutorial_goes_on()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("AbilityIndex0/TutorialEffect"));
        var line = game.TrainerLine;
        var button = game.AbilityArea.AbilityButtonBarRef.ShownButtons.First();

        game.PressAt(Finger.CenterOf(button));
        game.Advance(6);
        Assert.True(game.Shows("AbilityInfo/Description"));
        game.Release();
        game.Advance(2);

        // Either change proves that the step has ended: the mark is gone, or the trainer says
        // something else.
        Assert.False(game.Shows("AbilityIndex0/TutorialEffect") && game.TrainerLine == line);
        game.FollowTutorial();
        Assert.True(TutorialManager.CheckCompletedTask(GameConst.FTUETrigger.TASK_GAME3_ID));
    }

    /// <summary>
    /// The map can be announced once more after the player has left it, when an open that began before it ends late, as a slow
    /// machine's loading screen does; the name and the club go on all the same.
    /// </summary>
    [Fact]
    public void The_map_announced_again_as_it_closes_leaves_the_name_and_the_club_to_be_chosen()
    {
        using var game = Playthrough.Start(Profile.New);
        const string back = "LevelSelectionUI(Clone)/Content/Heading/Header/Back";
        game.FollowTutorial(() => game.FindAll($"{back}/TutorialEffect").Any() && game.CanTap(back));

        game.Tap(back);
        // Sent by hand right after the tap on Back, in place of the late announcement.
        UIModalHostManager.ScreenIDChange.Dispatch("Home:LevelMap");
        game.FollowTutorial();

        Assert.Equal(Playthrough.PlayerName, game.Service<PlayerDataMaster>().PlayerData.UserName.Value);
    }

    [Fact]
    public void After_a_refused_name_the_trainer_says_again_what_to_do()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.CanTap("ChangeNamePopup/Window/Ok") && game.TrainerLine.Length > 0);
        game.Tap("ChangeNamePopup/Window/Ok");
        game.WaitFor("DialoguePopup/Window");
        game.DismissDialogue();
        // The refusal's dialogue has to be out of the way before the trainer's line is read, and
        // the second after it gives him time to speak.
        game.StepUntil(() => game.CanTap("ChangeNamePopup/Window/Ok"));
        game.Advance(1);

        Assert.Contains("name", game.TrainerLine, StringComparison.OrdinalIgnoreCase);
        game.FollowTutorial();
        Assert.Equal(Playthrough.PlayerName, game.Service<PlayerDataMaster>().PlayerData.UserName.Value);
    }

    /// <summary>
    /// A tap on OK while the name is still being typed is the press of OK: a blank name goes to the server at once, and its refusal
    /// follows from that one tap, once the call has been tried again as every refused call is.
    /// </summary>
    [Fact]
    public void A_blank_name_typed_and_pressed_at_once_is_sent_and_refused_without_a_second_tap()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.CanTap("ChangeNamePopup/Window/Name") && game.TrainerLine.Length > 0);
        game.Tap("ChangeNamePopup/Window/Name");
        game.Type("   ");
        var field = game.WaitFor("ChangeNamePopup/Window/Name").Require<TextField>();
        // Guards the premise: were the field no longer focused, the tap on OK would not test a
        // press made during typing.
        Assert.True(field.IsFocused);

        game.Tap("ChangeNamePopup/Window/Ok");
        // So short a wait ties the call to this one tap. The refusal itself gets up to eight
        // seconds, as the retries come first.
        game.Advance(0.1f);
        Assert.NotEmpty(game.Wire.CallsTo(ServiceCodes.PlayerInfo));

        game.StepUntil(() => game.ShowsText("Please enter your name!"), seconds: 8);
    }

    [Fact]
    public void The_trainer_says_a_name_with_angle_brackets_as_it_was_typed()
    {
        const string Typed = "Zo<b>&";
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.CanTap("ChangeNamePopup/Window/Name"));
        game.Tap("ChangeNamePopup/Window/Name");
        game.Type(Typed);
        game.Tap("ChangeNamePopup/Window/Ok");
        game.FollowTutorial(() => game.TrainerLine.StartsWith("Welcome aboard", StringComparison.Ordinal));

        var said = $"Welcome aboard, {Typed}! Our club could use a fresh arm. Let's go recruiting.";
        // Counts characters because a swallowed tag shows there: "Zo<b>&" has six, but with <b>
        // taken as markup only "Zo&" would remain, three short.
        Assert.Equal(said.Length, game.FindAll($"{TutorialVerbs.Dialog}/Bubble/Message").First().Require<Label>().CharacterCount);
    }

    [Fact]
    public void Quitting_at_any_line_outside_the_first_match_resumes_the_tutorial()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("SwipeHand"));
        game.Restart();
        game.FollowTutorial(() => game.Shows(MatchVerbs.Result));
        // The empty line is entered beforehand so that moments without speech cause no restart.
        // Add is true only for a line not met before, so each line is quit once and the run can
        // get past it when it is said again.
        var quitAt = new HashSet<string> { "" };

        game.FollowTutorial(beforeEachMove: () =>
        {
            if (quitAt.Add(game.TrainerLine))
            {
                game.Restart();
            }
        });

        Assert.Contains(quitAt, line => line.Contains(Playthrough.PlayerName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_match_can_be_finished_in_an_older_concept(int concept)
    {
        using var game = Playthrough.Start(Profile.New, concept: concept);

        game.FollowTutorial(() => game.Shows(MatchVerbs.Result));
    }

    [Fact]
    public void Clicking_anywhere_while_the_trainer_leads_does_not_derail_the_tutorial()
    {
        using var game = Playthrough.Start(Profile.New);
        // A fixed seed keeps the stray clicks the same from run to run.
        var random = new Random(1);
        var roster = game.Record.Team.Baseballers.Count;

        game.FollowTutorial(beforeEachMove: () => game.ClickAboutWhileTrainerSpeaks(random));

        // Exactly one more than at the start: the clicks have neither cost the player the recruit
        // nor brought a second.
        Assert.Equal(roster + 1, game.Record.Team.Baseballers.Count);
    }
}
