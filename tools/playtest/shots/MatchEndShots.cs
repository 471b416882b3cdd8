using System.Diagnostics;
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;

namespace QuorVale.Playtest;

/// <summary>
/// The way from the last pitch of a match to its result screen, filmed in real time for a won and for a lost match: the play, the
/// closing banner, the winner's banner and the result's entrance, with whatever stands under them while each opens.
/// </summary>
internal sealed class MatchEndShots : IShotList
{
    private const int Level = 3;

    /// <summary>The last play, both banners and the result's entrance take well under this, even on a busy machine.</summary>
    private const float LongestSeconds = 30;

    /// <summary>How long the film goes on once the result screen can be left, for its stars and its button to settle.</summary>
    private const float SettleSeconds = 0.8f;

    private const string Continue = $"{MatchVerbs.Result}/PopUp/Continue";

    public string Name => "match-end";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        Film(studio, game, MatchResult.Win, "won");
        Film(studio, game, MatchResult.Lose, "lost");
    }

    /// <summary>
    /// Plays the match towards the result, filming each pitch that may end it; a film of a pitch that did not is replaced by the next.
    /// </summary>
    private static void Film(Studio studio, Playthrough game, MatchResult wanted, string name)
    {
        game.EnterLevel(level: Level);
        game.SkipLineup();
        while (game.WaitForMove())
        {
            game.RigPitchFor(wanted);
            if (!MayEnd(game, wanted))
            {
                game.PlayTurn();
                continue;
            }

            var turn = game.Flow.TurnCount;
            var move = game.BestMove();
            long? leavable = null;
            studio.SaveFilm(name, game, LongestSeconds, () => game.Make(move), isOver: () =>
            {
                if (game.Flow.TurnCount > turn && !game.Flow.IsGameEndedOrUserGiveUp)
                {
                    return true;
                }

                leavable ??= game.CanTap(Continue) ? Stopwatch.GetTimestamp() : null;
                return leavable is { } since && Stopwatch.GetElapsedTime(since).TotalSeconds > SettleSeconds;
            });
            game.StepUntil(() => game.Flow.TurnCount > turn, seconds: 90);
        }

        game.WaitForResult();
    }

    /// <summary>
    /// Whether the pitch to come may be the match's last: rigged for a loss, the opponent's first run at bat wins it at once; rigged
    /// for a win, the opponent's third out ends it.
    /// </summary>
    private static bool MayEnd(Playthrough game, MatchResult wanted) =>
        !game.Match.Data.IsPlayerBatting && (wanted == MatchResult.Lose || game.Match.Data.CurrentBattingTeam.NumberOfOuts == 2);
}
