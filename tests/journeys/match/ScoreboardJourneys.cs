/*
 * Checks the match scoreboard: that a tap opens its explanation, where it stands on the screen,
 * and which team names it shows. Each test prepares a profile, enters a level, skips the lineup
 * and waits for the first move before it takes the board from the scene.
 */
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class ScoreboardJourneys
{
    [Fact]
    public void Out_of_the_guided_matches_the_scoreboard_explains_itself_even_while_it_is_away_between_halves()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.FinishTour(1));
        game.EnterLevel(tour: 2, level: 1);
        game.SkipLineup();
        game.WaitForMove();
        var board = game.WaitFor("Scoreboard").Require<UIBoardScore>();
        game.Tap("Scoreboard");
        game.WaitFor("BoardScoreDetail");
        game.Tap("BoardScoreDetail/Window/Close");
        game.WaitUntilGone("BoardScoreDetail");

        while (board.IsShowUI)
        {
            game.ChooseStyle("Take");
            game.PlayTurn();
            // Stops at the first step on which the board is away. Waiting for the player's move
            // alone would step past that moment, and the loop would not end there.
            game.StepUntil(() => !board.IsShowUI || game.IsPlayersMove);
        }

        // The board is away for a frame only, too short for a tap through the pointer: the tap's handler is called there.
        board.OpenUIBoardScoreDetail();
        // The board is still away after the call, so the explanation that follows was opened
        // without the board on screen.
        Assert.False(board.IsShowUI);
        Assert.True(game.TryStepUntil(() => game.Shows("BoardScoreDetail"), seconds: 2), "the tap between halves opened nothing");
    }

    [Fact]
    public void The_scoreboard_takes_its_squarer_screens_place_and_stands_in_the_top_row()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.EnterLevel(tour: 1, level: 3);
        game.SkipLineup();
        game.WaitForMove();

        var board = game.WaitFor("Scoreboard").Require<UIBoardScore>();
        Assert.Equal(UIBoardScore.RootYOnSquarerScreens, board.Root.Transform.LocalPosition.Y);
        var row = Finger.CenterOf(game.FindAll("PauseLayer/TopBar").First());
        Assert.Equal(row.Y, Finger.CenterOf(board).Y, 1f);
    }

    [Fact]
    public void A_team_missing_from_the_table_has_no_name_on_the_scoreboard()
    {
        // The unknown id is set on the account before the match is entered. The opponent's name is
        // checked too, to show that a team which is in the table still gets its name.
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Record.Team.TeamId = "not_in_the_table");
        game.EnterLevel(tour: 1, level: 3);
        game.SkipLineup();
        game.WaitForMove();

        var board = game.WaitFor("Scoreboard").Require<UIBoardScore>();
        Assert.Equal("", board.PlayerName.Text);
        Assert.NotEqual("", board.OpponentName.Text);
    }
}
