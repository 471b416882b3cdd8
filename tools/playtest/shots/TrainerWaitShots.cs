using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;

namespace QuorVale.Playtest;

/// <summary>
/// The trainer's lines over an open board of the first match, each left up for longer than the board waits before it shows a move of
/// its own, as a player who reads slowly sees them.
/// </summary>
internal sealed class TrainerWaitShots : IShotList
{
    private const string PlayOn = "Now play on by yourself";

    public string Name => "tutorial-waits";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.New));
        studio.HandPointerTo(game);
        var heard = new HashSet<string>();
        game.FollowTutorial(
            () => heard.Any(line => line.StartsWith(PlayOn, StringComparison.Ordinal)) && game.TrainerLine.Length == 0,
            beforeEachMove: () =>
            {
                if (game.TrainerLine is { Length: > 0 } line && IsBoardOpen() && heard.Add(line))
                {
                    studio.SaveAfter(game, $"{heard.Count:00}", seconds: BoardHints.TimeUntilHintShown + 1);
                }
            });
    }

    private static bool IsBoardOpen() =>
        CoreDependencyContext.TryGet<GemBoardView>(out var board) && board.IsInputEnabled && !board.IsHighlightGemsFTUE;
}
