using QuorVale.Runtime;
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.FieldEngine.Tests;

public sealed class WholeMatchTests : HostedTest
{
    private static readonly string[] Styles =
        [StyleIds.ContactSwing, StyleIds.HardSwing, StyleIds.Bunt, StyleIds.NoSwing, StyleIds.NoSwing, StyleIds.NoSwing];

    // A short order brings batters up again while they are out or still on base.
    [Theory]
    [InlineData(9)]
    [InlineData(3)]
    [InlineData(2)]
    public void Random_matches_keep_the_rules_after_every_pitch(int orderLength)
    {
        HashSet<(MatchResult, bool WalkOff)> endings = [];
        for (var seed = 0; seed < 700; seed++)
        {
            var random = GameRandom.Source = new Random(seed);
            var match = new ScoredMatch(orderLength);
            RulesOfTheGame.HoldThroughout(match.Engine, () => PlayRandomPitch(match, random));
            endings.Add((match.Engine.MatchResult, match.Data.TurnIndex == 2));
        }

        HashSet<(MatchResult, bool)> expected = [(MatchResult.Win, false), (MatchResult.Draw, false), (MatchResult.Lose, true)];
        Assert.Superset(expected, endings);
    }

    private static void PlayRandomPitch(ScoredMatch match, Random random)
    {
        var style = Styles[random.Next(Styles.Length)];
        match.PickStyle(style, control: random.Next(250), speed: random.Next(10, 40));
        var scores = new Output
        {
            batterFinalScore = random.Next(300),
            pitcherFinalScore = random.Next(300),
            pitcherRequirementResult = (PitcherRequirementResult)Math.Min(1, random.Next(6)),
            runnerTakeBaseChanceReduceByPitcherStyleMap = { [AnyBase(random)] = random.Next(60) },
        };
        if (random.Next(4) == 0)
        {
            scores.overrideRunnerTakeBaseChance[AnyBase(random)] = random.Next(4);
            scores.overrideRunnerTakeBaseChance[AnyBase(random)] = random.Next(4);
        }

        match.Play(style, scores);
    }

    private static FieldBase AnyBase(Random random) => FieldBase.BaseHome + random.Next(4);
}
