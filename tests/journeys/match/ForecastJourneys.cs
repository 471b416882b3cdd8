/*
 * Plays whole matches from fixed seeds and checks that the outcome bar showed the player the
 * scores and the segment that decided each pitch. The test starts matches in the first and second
 * tours and hands each to PlayMatch, which bats with random styles and compares bar and engine in
 * a callback at the end of the turn. PlayTurnWatching makes the move and gathers what the ball
 * gauge showed meanwhile. Mismatches go into one shared list that is asserted after the last
 * match, so a single run reports them together.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using Bunt = QuorVale.FieldEngine.BuntStepConcept1_2Simulation.Constant;
using Contact = QuorVale.FieldEngine.ContactSwingStepConcept1_2Simulation.Constant;
using Hard = QuorVale.FieldEngine.HardSwingStepConcept1_2Simulation.Constant;
using NoSwing = QuorVale.FieldEngine.NoSwingStepConcept1_2Simulation.Constant;

namespace QuorVale.Journeys;

public sealed class ForecastJourneys
{
    /// <summary>
    /// What may come of a pitch whose score is above the start of a segment and not above the next; the foul roll and the count decide
    /// among them.
    /// </summary>
    private static readonly Dictionary<(string Style, string Segment), string?[]> MayHappen = new()
    {
        [(StyleIds.HardSwing, Hard.HomeRun.Text)] = [Hard.HomeRun.ResultText],
        [(StyleIds.HardSwing, Hard.FlyBallToTheWall.Text)] = [Hard.FlyBallToTheWall.ResultText],
        [(StyleIds.HardSwing, Hard.FlyBallToTheOutField.Text)] = [Hard.FlyBallToTheOutField.ResultText],
        [(StyleIds.HardSwing, Hard.FoulOrStrikeOrFlyOut.Text)] = [Hard.STRIKE, Hard.FOUL],
        [(StyleIds.HardSwing, Hard.LowerFoulStrikeFlyOut.Text)] = [Hard.BAD_HIT, Hard.STRIKE, Hard.FOUL],
        [(StyleIds.ContactSwing, Contact.GroundBallToOuterInField.Text)] = [Contact.GroundBallToOuterInField.ResultText],
        [(StyleIds.ContactSwing, Contact.GroundBallToInField.Text)] = [Contact.GroundBallToInField.ResultText],
        [(StyleIds.ContactSwing, Contact.FoulOrStrike.Text)] = [Contact.FOUL, Contact.STRIKE],
        [(StyleIds.ContactSwing, Contact.FlyOut.Text)] = [Contact.FlyOut.ResultText],
        [(StyleIds.NoSwing, NoSwing.NoSwing.Text)] = [NoSwing.BATTER_GET_STRIKE, NoSwing.PITCHER_GET_BALL],
    };

    /// <summary>A bunt, which the batter's control decides, shows its bounds of control whatever the scores.</summary>
    private static readonly string BuntBoundsAsWritten =
        $"{Bunt.Risky.Text} {Bunt.Risky.Threshold}, {Bunt.Safe.Text} {Bunt.Safe.Threshold}, {Bunt.Great.Text} {Bunt.Great.Threshold}";

    /// <summary>The swings come up most, as they do in play.</summary>
    private static readonly string[] Styles = ["Contact", "Power", "Contact", "Power", "Bunt", "Take"];

    /// <summary>Enough pitches for scores to land on the edges of segments.</summary>
    private const int Seeds = 24;

    /// <summary>The second tour's first club has a pitcher whose pitch takes a share off the batter's score.</summary>
    private const int SecondTourSeeds = 8;

    [Fact]
    public void What_the_bar_shows_once_the_pitch_is_decided_is_what_decided_it()
    {
        List<string> faults = [];
        // Sum plays the matches one after another here, so the list is complete before the
        // assertions read it.
        var pitches = Enumerable.Range(1, Seeds).Sum(seed => PlayMatch(Matches.AtFirstMove(seed), seed, faults))
            + Enumerable.Range(1, SecondTourSeeds).Sum(seed => PlayMatch(InSecondTour(seed), seed, faults));

        // An empty fault list proves nothing if the callback seldom ran, so more than 24 * 5 = 120
        // batted pitches are required first.
        Assert.True(pitches > Seeds * 5, $"Only {pitches} pitches were batted.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Bats with the styles at random, and returns how many pitches the player batted.</summary>
    private static int PlayMatch(Playthrough match, int seed, List<string> faults)
    {
        // Takes over the match from the caller and disposes it on leaving.
        using var game = match;
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        var gauge = game.FindAll("BallGauge").Single().Require<OutcomeBarUI>();
        var engine = (FieldEngineConcept1_2)game.Match;
        var random = new Random(seed);
        var pitches = 0;
        // Noted when the move is awaited and read by the callback later, so a pitch is judged by
        // the side that was batting when it was played.
        var playerBats = false;
        using var decided = DataBindingRegistry.Instance.Bind<OutcomeBarUIDataAtFinishTurn>(_ =>
        {
            if (!playerBats)
            {
                return;
            }

            pitches++;
            var (scores, outcome) = (engine.ScoreCalculatorResult, engine.SimulateResult1_2.ResultTextForOutcomeBar);
            // The comparison is strict and relies on ascending starts: with starts 0, 50 and 100,
            // a score of 50 still belongs to the first segment and 51 to the second. A score above
            // no start falls back to the first segment.
            var shown = milestones.ListStartData.LastOrDefault(milestone => milestone.Score < bar.CacheBatterScore)?.Name
                ?? milestones.ListStartData.FirstOrDefault()?.Name ?? "";
            var pitch = $"seed {seed}, {engine.BattingStyleId} against {engine.PitchingStyleId}: the bar showed {bar.CacheBatterScore} against {bar.CachePitcherScore} in \"{shown}\", "
                + $"the pitch {scores.batterFinalScore} against {scores.pitcherFinalScore} gave \"{outcome}\"";
            var bunt = engine.BattingStyleId == StyleIds.Bunt;
            // A style and segment missing from the table yield an empty list, so they count as a
            // fault instead of passing unnoticed. Bunts skip the table and compare the bounds as
            // text.
            if ((bar.CacheBatterScore, bar.CachePitcherScore) != (scores.batterFinalScore, scores.pitcherFinalScore)
                || (bunt ? BuntBounds(milestones) != BuntBoundsAsWritten : !MayHappen.GetValueOrDefault((engine.BattingStyleId ?? "", shown), []).Contains(outcome)))
            {
                faults.Add(pitch);
            }
        });

        while (game.WaitForMove())
        {
            playerBats = game.Match.Data.IsPlayerBatting;
            if (playerBats)
            {
                game.ChooseStyle(Styles[random.Next(Styles.Length)]);
            }

            var areas = PlayTurnWatching(game, gauge);
            // Covers the turns of both sides, unlike the callback. A strike or foul must leave the
            // gauge at None in each sampled step, so one stray area is enough for a fault.
            if (engine.GameStatisticsInfo is { IsStrike: true } or { IsFoul: true } && areas.Any(area => area != BallFieldStatus.None))
            {
                faults.Add($"seed {seed}: the gauge showed {string.Join(", ", areas)} for \"{engine.SimulateResult1_2.ResultTextForOutcomeBar}\"");
            }
        }

        return pitches;
    }

    /// <summary>
    /// Keeps the list's order and number format, so a bound that is right but out of place fails
    /// the comparison too.
    /// </summary>
    private static string BuntBounds(MilestoneRow milestones) =>
        string.Join(", ", milestones.ListStartData.Select(milestone => $"{milestone.Name} {milestone.Score}"));

    /// <summary>
    /// The first tour is finished on the account before the game starts, and the wait at the end
    /// hands the match over ready for its first move.
    /// </summary>
    private static Playthrough InSecondTour(int seed)
    {
        var game = Playthrough.Start(Profile.AfterTutorial, seed, prepare: account => account.FinishTour(1));
        game.EnterLevel(tour: 2, level: 1);
        game.SkipLineup();
        game.WaitForMove();
        return game;
    }

    /// <summary>Plays the best move, and returns the areas that the gauge showed until the next turn.</summary>
    private static HashSet<BallFieldStatus> PlayTurnWatching(Playthrough game, OutcomeBarUI gauge)
    {
        var turn = game.Flow.TurnCount;
        HashSet<BallFieldStatus> areas = [];
        game.Make(game.BestMove());
        game.StepUntil(
            () =>
            {
                // The condition doubles as the sampler: it runs at each step and records before it
                // tests, so the step that ends the turn is included.
                areas.Add(gauge.CurrenBallFieldStatus);
                return game.Flow.TurnCount > turn;
            },
            seconds: 90);
        return areas;
    }
}
