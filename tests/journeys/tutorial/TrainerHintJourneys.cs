using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;

namespace QuorVale.Journeys;

/// <summary>The board's own hint beside the trainer, who points at what the player is to do.</summary>
public sealed class TrainerHintJourneys
{
    /// <summary>Each line that stands over an open board is left up for longer than the board waits before it shows a move.</summary>
    [Fact]
    public void The_board_shows_no_move_of_its_own_while_the_trainer_speaks_and_shows_one_once_he_is_done()
    {
        using var game = Playthrough.Start(Profile.New);
        var heardOverOpenBoard = new List<string>();
        var isOnHisOwn = false;
        game.FollowTutorial(
            () => isOnHisOwn && game.TrainerLine.Length == 0 && OpenBoard() is not null,
            beforeEachMove: () =>
            {
                isOnHisOwn |= game.TrainerLine.StartsWith("Now play on by yourself", StringComparison.Ordinal);
                if (game.TrainerLine is not { Length: > 0 } line || heardOverOpenBoard.Contains(line) || OpenBoard() is not { } board)
                {
                    return;
                }

                heardOverOpenBoard.Add(line);
                game.Advance(BoardHints.TimeUntilHintShown + 1);
                Assert.False(board.Hints.IsHintShowing, $"A hint pulsed under \"{line}\".");
            });

        Assert.NotEmpty(heardOverOpenBoard);
        game.Advance(BoardHints.TimeUntilHintShown + 1);
        Assert.True(game.Service<GemBoardView>().Hints.IsHintShowing);

        GemBoardView? OpenBoard() =>
            CoreDependencyContext.TryGet<GemBoardView>(out var board) && board.IsInputEnabled && !board.IsHighlightGemsFTUE ? board : null;
    }
}
