/*
 * Plays three matches in one session and saves a still at each stage: level 3 to a win, level 4 to
 * a draw, and level 4 again until a runner call shows, when it is given up. The fixed waits
 * between stills decide which moment of an animation each one catches, so changing one shifts the
 * stills after it.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.KVD.App.Proto;

namespace QuorVale.Playtest;

/// <summary>A match from its lineup to its result.</summary>
internal sealed class MatchShots : IShotList
{
    public string Name => "match";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        var entered = Clock.UnscaledTime;
        double? firstTurn = null;
        // Bound before the level is entered so that the first turn cannot be missed; ??= keeps the
        // first event's time and ignores later turns.
        using var turns = DataBindingRegistry.Instance.Bind<TurnStart>(_ => firstTurn ??= Clock.UnscaledTime - entered);
        game.EnterLevel(level: 3);
        game.Advance(3.5f);
        studio.Save("lineup-player");
        game.Advance(7);
        studio.Save("lineup-opponent");
        game.SkipLineup();
        game.WaitForMove();
        studio.Save("first-pitch");
        Console.WriteLine($"first-turn-after-entering: {firstTurn:0.0} s");

        game.PlayOut(MatchResult.Win);
        game.Advance(1);
        studio.Save("closing-banner");
        game.Advance(2.2f);
        studio.Save("winner");
        game.WaitForResult();
        game.Advance(3);
        studio.Save("won");

        game.EnterLevel(level: 4);
        game.PlayToEnd(MatchResult.Draw);
        game.Advance(3);
        studio.Save("drawn");

        game.EnterLevel(level: 4);
        game.SkipLineup();
        while (!game.Shows("RunnerCall") && game.WaitForMove())
        {
            var turn = game.Flow.TurnCount;
            game.Make(game.BestMove());
            // Stops at the call even in mid-turn, since waiting for the turn alone could run past
            // it.
            game.StepUntil(() => game.Shows("RunnerCall") || game.Flow.TurnCount > turn);
        }

        game.Advance(0.4f);
        studio.Save("runner-call");
        game.GiveUp();
        game.Advance(1);
        studio.Save("given-up");
    }
}
