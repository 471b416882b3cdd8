using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.KVD.App.Proto;
using static QuorVale.Driver.MatchVerbs;

namespace QuorVale.Journeys;

public sealed class PauseJourneys
{
    [Fact]
    public void A_play_stands_still_while_paused_and_then_goes_on()
    {
        using var game = Matches.AtFirstMove();
        game.RigPitch(isHomeRun: true);
        game.Make(game.BestMove());
        game.WaitFor("BallGauge");

        game.Pause();
        game.Advance(30);
        Assert.Equal(0, game.Flow.TurnCount);

        game.Resume();
        game.WaitForMove();
        Assert.Equal("1", game.TextOf("Scoreboard/Panel/PlayerScore/New"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void Giving_up_at_any_moment_shows_one_result_and_reports_none(float secondsAfterMove)
    {
        using var game = Matches.AtFirstMove();
        game.Make(game.BestMove());
        game.Advance(secondsAfterMove);

        game.Pause();
        var giveUp = Finger.CenterOf(game.WaitFor("PausePopup/Window/GiveUp"));
        game.TapAt(giveUp);
        game.TapAt(giveUp);

        AssertForfeited(game, game.WaitForResult());
        game.LeaveResult();
    }

    [Fact]
    public void Giving_up_while_the_winning_play_is_showing_forfeits_the_match()
    {
        using var game = Matches.AtFirstMove();
        while (!game.Match.IsGameOver)
        {
            game.WaitForMove();
            var turn = game.Flow.TurnCount;
            game.RigPitch(isHomeRun: turn == 0);
            game.Make(game.BestMove());
            game.StepUntil(() => game.Flow.TurnCount > turn || game.Match.IsGameOver, seconds: 90);
        }

        Assert.Equal(MatchResult.Win, game.Match.MatchResult);
        AssertForfeited(game, game.GiveUp());
    }

    [Fact]
    public void The_tutorials_levels_cannot_be_paused()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.EnterLevel(level: Matches.Level - 1);
        game.SkipLineup();
        game.WaitForMove();

        Assert.False(game.Shows("TopBar/Pause"));
    }

    private static void AssertForfeited(Playthrough game, UIPostMatch result)
    {
        game.Advance(20);
        Assert.False(result.IsWin);
        Assert.Single(game.FindAll(Result));
        Assert.DoesNotContain(game.Record.Pve.Campaign[Matches.Tour].Level, level => level.Level_ == Matches.Level);
    }
}
