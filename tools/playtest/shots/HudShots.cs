/*
 * Photographs the HUD in one match, first at bat and then on the mound, with the scoreboard and
 * pause popups between turns. ShowTurn makes a move and takes its pictures for either side. The
 * shots follow the match as it runs, so their order is that of play.
 */
using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>The HUD through a turn at bat and one on the mound, and its popups.</summary>
internal sealed class HudShots : IShotList
{
    public string Name => "hud";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon("Tour_1", 3)));
        game.EnterLevel(level: 4);
        game.SkipLineup();
        game.WaitForMove();
        game.Advance(0.5f);
        studio.Save("batting");
        game.ChooseStyle("Power");
        ShowTurn(studio, game, "batting");

        game.WaitForMove();
        game.Tap("Scoreboard");
        game.Advance(0.5f);
        studio.Save("scoreboard");
        game.Tap("BoardScoreDetail/Window/Close");
        game.Pause();
        studio.Save("pause");
        game.Resume();

        game.ChooseStyle("Power");
        // Has to come before the move, as it sets the scores of the current turn: 1000 for the
        // batter against 100 for the pitcher gives the home run.
        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = 1000, pitcherFinalScore = 100 });
        game.Make(game.BestMove());
        game.WaitFor("BallGauge");
        game.Advance(0.7f);
        studio.Save("home-run");

        // WaitForMove comes first because it steps the game to the next move; only then does
        // IsPlayerBatting tell whose turn that is.
        while (game.WaitForMove() && game.Match.Data.IsPlayerBatting)
        {
            game.PlayTurn();
        }

        // Plays the first turn on the mound unphotographed; the pictures are of the next.
        game.PlayTurn();
        game.WaitForMove();
        game.ChooseStyle("Curve");
        game.Advance(0.5f);
        studio.Save("pitching");
        ShowTurn(studio, game, "pitching");
    }

    private static void ShowTurn(Studio studio, Playthrough game, string side)
    {
        game.Make(game.BestMove());
        // False while the result is null or either side's gem results are empty, so it waits for
        // both.
        game.StepUntil(() => game.Flow.CurrentFirstPhaseResult is { BatterGemResult.Count: > 0, PitcherGemResult.Count: > 0 });
        game.Advance(0.4f);
        studio.Save($"{side}-scored");
        if (game.Match.Data.IsPlayerBatting)
        {
            game.Advance(2);
            studio.Save($"{side}-played");
        }
    }
}
