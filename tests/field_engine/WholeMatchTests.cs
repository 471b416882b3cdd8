/*
 * Plays whole matches of random pitches and has the rules checked as they go. PlayMatches runs 700
 * seeded matches, handing PlayRandomPitch to RulesOfTheGame.HoldThroughout as the way to play a
 * pitch, and calls back into the test around it. The tests gather what the callbacks see and
 * assert on it at the end, so they also fail when random play missed the situation they are about.
 */
using QuorVale.Runtime;
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.FieldEngine.Tests;

public sealed class WholeMatchTests : HostedTest
{
    /// <summary>
    /// NoSwing fills three of the six places, so about half of the pitches are takes.
    /// </summary>
    private static readonly string[] Styles =
        [StyleIds.ContactSwing, StyleIds.HardSwing, StyleIds.Bunt, StyleIds.NoSwing, StyleIds.NoSwing, StyleIds.NoSwing];

    [Fact]
    public void Random_matches_keep_the_rules_after_every_pitch()
    {
        HashSet<(MatchResult, bool WalkOff)> endings = [];
        PlayMatches(pitcherScores: 300, match => endings.Add((match.Engine.MatchResult, match.Data.TurnIndex == 2)));

        // Superset asks only that these three endings came up at least once; other pairs may occur
        // too.
        HashSet<(MatchResult, bool)> expected = [(MatchResult.Win, false), (MatchResult.Draw, false), (MatchResult.Lose, true)];
        Assert.Superset(expected, endings);
    }

    // Against weak pitching the order comes round within a half, and batters put out earlier come up again.
    [Fact]
    public void Random_matches_against_weak_pitching_keep_the_rules_when_the_order_comes_round()
    {
        var upAgainWhileOut = 0;
        PlayMatches(
            pitcherScores: 60,
            afterMatch: _ => { },
            beforePitch: match => upAgainWhileOut += match.Batting.StrikeOutBatter.ContainsKey(match.Engine.CurrentBatterId) ? 1 : 0);

        Assert.NotEqual(0, upAgainWhileOut);
    }

    private static void PlayMatches(int pitcherScores, Action<ScoredMatch> afterMatch, Action<ScoredMatch>? beforePitch = null)
    {
        for (var seed = 0; seed < 700; seed++)
        {
            // One Random feeds both the game's rolls and the test's choices, so a seed replays its
            // match only while the order of the draws stays the same.
            var random = GameRandom.Source = new Random(seed);
            var match = new ScoredMatch();
            RulesOfTheGame.HoldThroughout(match.Engine, () =>
            {
                beforePitch?.Invoke(match);
                PlayRandomPitch(match, random, pitcherScores);
            });
            afterMatch(match);
        }
    }

    private static void PlayRandomPitch(ScoredMatch match, Random random, int pitcherScores)
    {
        var style = Styles[random.Next(Styles.Length)];
        match.PickStyle(style, control: random.Next(250), speed: random.Next(10, 40));
        // The requirement result is 0 for one draw in six and 1 for the other five.
        var scores = new Output
        {
            batterFinalScore = random.Next(300),
            pitcherFinalScore = random.Next(pitcherScores),
            pitcherRequirementResult = (PitcherRequirementResult)Math.Min(1, random.Next(6)),
            runnerTakeBaseChanceReduceByPitcherStyleMap = { [AnyBase(random)] = random.Next(60) },
        };
        // Both draws can name the same base, and then the second value replaces the first.
        if (random.Next(4) == 0)
        {
            scores.overrideRunnerTakeBaseChance[AnyBase(random)] = random.Next(4);
            scores.overrideRunnerTakeBaseChance[AnyBase(random)] = random.Next(4);
        }

        match.Play(style, scores);
    }

    private static FieldBase AnyBase(Random random) => FieldBase.BaseHome + random.Next(4);
}
