using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The strike zone's marks over a walk, which keeps them and their numbering, and over a foul, which is marked as a ball.</summary>
internal sealed class StrikeZoneShots : IShotList
{
    /// <summary>A match in which the player's takes bring a walk before the third out.</summary>
    private const int WalkSeed = 2;

    private const int FoulTries = 3;

    public string Name => "zone";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(
            Playthrough.Start(Profile.AfterTutorial, WalkSeed, prepare: account => account.Campaign.MarkWon("Tour_1", 3)));
        game.EnterLevel(level: 4);
        game.SkipLineup();
        game.WaitForMove();
        TakeUntilAWalk(studio, game);
        SwingForAFoul(studio, game);
        HitAHomeRun(studio, game);
    }

    private static void TakeUntilAWalk(Studio studio, Playthrough game)
    {
        for (var batter = game.Match.CurrentBatterId; game.Match.Data.IsPlayerBatting; batter = game.Match.CurrentBatterId)
        {
            var outs = game.Match.GameStatisticsInfo.NumberOfBatterOut;
            studio.SaveAfter(game, "before-walk", seconds: 0.5f);
            game.ChooseStyle("Take");
            game.PlayTurn();
            game.WaitForMove();
            if (game.Match.CurrentBatterId != batter && game.Match.GameStatisticsInfo.NumberOfBatterOut == outs)
            {
                studio.SaveAfter(game, "after-walk", seconds: 0.5f);
                return;
            }
        }

        throw game.Stalled("The half ended without a walk.");
    }

    private static void SwingForAFoul(Studio studio, Playthrough game)
    {
        for (var tries = 0; tries < FoulTries && !game.Match.GameStatisticsInfo.IsFoul; tries++)
        {
            game.ChooseStyle("Contact");
            game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = 99, pitcherFinalScore = 100 });
            game.Make(game.BestMove());
            game.WaitForMove();
        }

        studio.Note("foul", $"{game.Match.GameStatisticsInfo.IsFoul}");
        studio.SaveAfter(game, "after-foul", seconds: 0.5f);
    }

    /// <summary>The zone stands through the first moments of the play, and its marks go as it fades.</summary>
    private static void HitAHomeRun(Studio studio, Playthrough game)
    {
        var zone = game.FindAll("StrikeZone").Single().Require<CanvasGroup>();
        game.ChooseStyle("Power");
        game.Flow.OverrideScoreResulForCurrentTurn(new() { batterFinalScore = 1000, pitcherFinalScore = 100 });
        game.Make(game.BestMove());
        game.WaitFor("BallGauge");
        studio.Save("home-run-play");
        game.StepUntil(() => zone.Alpha < 1, seconds: 30);
        studio.SaveAfter(game, "home-run-zone-gone", seconds: 0.3f);
    }
}
