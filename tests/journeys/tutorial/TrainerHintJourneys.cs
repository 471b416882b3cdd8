using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;

namespace QuorVale.Journeys;

/// <summary>The board's own hint beside the trainer, who points at what the player is to do.</summary>
public sealed class TrainerHintJourneys
{
    /// <summary>The idle time counts while the board is open and the tutorial holds no gems up, whether or not the trainer speaks.</summary>
    [Fact]
    public void The_board_shows_a_move_of_its_own_after_ten_open_seconds_while_the_trainer_speaks()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.TrainerLine.Length > 0 && OpenBoard() is not null);
        var line = game.TrainerLine;

        game.Advance(BoardHints.TimeUntilHintShown + 1);

        Assert.Equal(line, game.TrainerLine);
        Assert.True(game.Service<GemBoardView>().Hints.IsHintShowing, $"No hint pulsed under \"{line}\".");

        static GemBoardView? OpenBoard() =>
            CoreDependencyContext.TryGet<GemBoardView>(out var board) && board.IsInputEnabled && !board.IsHighlightGemsFTUE ? board : null;
    }
}
