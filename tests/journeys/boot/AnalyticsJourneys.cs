/*
 * Checks the events that reach the local analytics and attribution sinks: those of a first match
 * given up and left, and the runs reported by batting turns over a whole match. Each test plays
 * through the driver and then reads the collected events by name.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class AnalyticsJourneys
{
    [Fact]
    public void A_first_match_that_is_given_up_is_reported_from_its_start_to_the_closing_of_the_game()
    {
        using var game = Playthrough.Start(Profile.New);
        var events = ((LocalAnalyticsSink)AnalyticsManager.Sink).Events;
        var milestones = ((LocalAttributionSink)game.Service<AttributionManager>().Sink).Tokens;

        game.Tap("WelcomePopup/Window/Play");
        game.StepUntil(() => events.Any(sent => sent.Name == "match_start"));
        // Half a second past 5, so that match_end reports 5 whole seconds even if a few frames are
        // lost or added.
        game.Advance(5.5f);
        MatchVariables.UserGiveUp.Raise();
        FrameLoop.Quit();

        Assert.Equal(AttributionManager.GetEventToken("tour_1"), Assert.Single(milestones));
        Assert.Equal(["Tour_1"], ValuesOf("tour_start"));
        Assert.Equal(["campaign", "Tour_1"], ValuesOf("match_start"));
        Assert.Equal(["Terminated", 5L], ValuesOf("match_end")[..2]);
        Assert.Equal(["campaign", "Tour_1", 1L], ValuesOf("match_end")[^3..]);
        Assert.Equal(["Field"], ValuesOf("drop_off_points"));

        // Requires the event to have been sent exactly once before its values are compared.
        object[] ValuesOf(string name) => [.. Assert.Single(events, sent => sent.Name == name).Parameters.Values];
    }

    /// <summary>Only the complete game notes a pitch's results; the other concepts report the results last noted, here none.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_batting_turns_of_the_complete_game_report_the_runs_that_they_brought_in(int concept)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, seed: 3, concept: concept);
        var events = ((LocalAnalyticsSink)AnalyticsManager.Sink).Events;
        game.EnterLevel(level: 2);

        game.PlayToEnd();

        var runs = events.Where(sent => sent.Name == "use_batting_style").Sum(sent => Convert.ToInt64(sent.Parameters["runs_batted"], null));
        // A match without runs would make both concepts expect 0, so at least one is required.
        Assert.InRange(game.Match.Data.PlayerTeam.Score, 1, int.MaxValue);
        Assert.Equal(concept == GameVariables.CompleteGameConcept ? game.Match.Data.PlayerTeam.Score : 0, runs);
    }
}
