using QuorVale.FieldEngine;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>Plays the board through the pointer.</summary>
public static class MatchBot
{
    private const int MostTurns = 400;
    private const int Overwhelming = 500;

    extension(Playthrough game)
    {
        private GemBoardView GemBoard => game.Service<GemBoardView>();

        /// <summary>Whether the board would take a move now.</summary>
        public bool IsPlayersMove =>
            game.GemBoard is { IsWaitingForInputOrExecutingActionList: true, IsInputEnabled: true } && game.CanTap("InputPanel");

        /// <summary>Waits until the board opens, and says whether it did; false once the match is over.</summary>
        public bool WaitForMove()
        {
            game.StepUntil(() => game.Flow.IsGameEndedOrUserGiveUp || game.IsPlayersMove, seconds: 60);
            return !game.Flow.IsGameEndedOrUserGiveUp;
        }

        public Move BestMove() => Move.BestOn(game.GemBoard.BoardGameEngine, game.Flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer);

        public void Make(Move move)
        {
            var from = game.GemBoard.ConvertBoardPositionToWorldPosition(move.From).Xy();
            if (move.IsTap)
            {
                game.TapAt(from);
                return;
            }

            game.Drag(from, game.GemBoard.ConvertBoardPositionToWorldPosition(move.To).Xy());
        }

        /// <summary>Makes a move, by default the best, and waits until its pitch has been played out.</summary>
        public void PlayTurn(Move? move = null)
        {
            game.WaitForMove();
            var turn = game.Flow.TurnCount;
            game.Make(move ?? game.BestMove());
            game.StepUntil(() => game.Flow.TurnCount > turn, seconds: 90);
            if (game.GemBoard.FindMismatch() is { } mismatch)
            {
                throw game.Stalled($"The gems on the screen are not those of the board: {mismatch}");
            }
        }

        /// <summary>Plays on until the match is over.</summary>
        /// <param name="wanted">Rigs each pitch's scores, as the tutorial does, so that the match ends this way; null plays it out.</param>
        public void PlayOut(MatchResult? wanted = null)
        {
            game.SkipLineup();
            while (game.WaitForMove())
            {
                if (game.Flow.TurnCount > MostTurns)
                {
                    throw game.Stalled("The match does not end.");
                }

                if (wanted is { } result)
                {
                    game.RigPitchFor(result);
                }

                game.PlayTurn();
            }
        }

        /// <summary>Plays on to the result screen.</summary>
        public UIPostMatch PlayToEnd(MatchResult? wanted = null)
        {
            game.PlayOut(wanted);
            return game.WaitForResult();
        }

        public UIPostMatch WinMatch() => game.PlayToEnd(MatchResult.Win);

        public UIPostMatch LoseMatch() => game.PlayToEnd(MatchResult.Lose);

        /// <summary>Rigs the current pitch so that the match heads for that result.</summary>
        public void RigPitchFor(MatchResult wanted) => game.RigPitch(isHomeRun: NeedsRun(game.Match, wanted));

        /// <summary>Makes the current pitch a home run or the weakest of swings, whatever is broken.</summary>
        public void RigPitch(bool isHomeRun) => game.Flow.OverrideScoreResulForCurrentTurn(new FieldEngineScoreCalculator.Output
        {
            batterFinalScore = isHomeRun ? Overwhelming : 1,
            pitcherFinalScore = isHomeRun ? 1 : Overwhelming,
            overrideBattingStyleId = StyleIds.HardSwing,
        });
    }

    internal static bool NeedsRun(IFieldEngine match, MatchResult wanted)
    {
        var lead = match.Data.PlayerTeam.Score - match.Data.OpponentTeam.Score;
        return match.Data.IsPlayerBatting
            ? wanted == MatchResult.Win && lead < 1
            : wanted == MatchResult.Lose || (wanted == MatchResult.Draw && lead > 0);
    }
}
