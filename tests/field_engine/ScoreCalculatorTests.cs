/*
 * Checks how the calculator turns a batter and pitcher duel into two final scores, a requirement
 * result, changed batter stats and base-running reductions. Config supplies style effects, Duel
 * the input, and SpawnCalculator joins them, with a custom pitcher record where one is needed. The
 * requirement test also feeds the output into a match, to show that the result decides between a
 * ball and a strike.
 */
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;
using static QuorVale.FieldEngine.Tests.TestTables;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
using Colour = QuorVale.KVD.Blueprint.Proto.AbilityParaType.Types.GemType;

namespace QuorVale.FieldEngine.Tests;

public sealed class ScoreCalculatorTests : HostedTest
{
    [Fact]
    public void Gems_and_the_starting_score_are_cut_by_the_pitching_style_toward_zero()
    {
        // The batter has 78 before the cut, and a quarter of that, 19.5, is cut to 19; at level 3
        // it is 86 and 21.5 becomes 21. The second effect names the pitcher and must leave the
        // batter's score alone.
        var calculator = SpawnCalculator(Config(sinker: [OnScore(-0.25f), OnScore(9, Position.Pitcher)]));
        var input = Duel(batterGems: "RED=4 BOMB=2");
        Assert.Equal(78 - 19, calculator.CalculateFinalScore(input).batterFinalScore);

        input.batterLevel = 3;
        Assert.Equal(86 - 21, calculator.CalculateFinalScore(input).batterFinalScore);

        // An override of 0 counts as no override, so the pitcher keeps 100 while the batter's 500
        // replaces his computed score.
        input.overrideBatterFinalScore = 500;
        input.overridePitcherFinalScore = 0;
        var output = calculator.CalculateFinalScore(input);
        Assert.Equal((500, 100), (output.batterFinalScore, output.pitcherFinalScore));
    }

    [Fact]
    public void The_batting_styles_effects_add_up_from_one_base_on_the_pitchers_score()
    {
        // Each effect is taken from the original 100, giving 100 + 20 - 10 = 110. Applying them in
        // turn would give 108.
        var calculator = SpawnCalculator(Config(hardSwing: [OnScore(0.2f), OnScore(-0.1f)]));

        var output = calculator.CalculateFinalScore(Duel());

        Assert.Equal((30, 110), (output.batterFinalScore, output.pitcherFinalScore));
    }

    /// <summary>
    /// Three blues score 24 and the 1.5 multiple adds 12. With one red the gems make 36, of which
    /// red is 12, and its multiple of 3 adds 24. Red comes later in the list, so blue's extra is
    /// not added as well.
    /// </summary>
    [Theory]
    [InlineData("BLUE=3", 24 + 12)]
    [InlineData("RED=1 BLUE=3", 36 + 24)]
    public void The_last_favoured_colour_that_was_broken_gives_the_extra(string gems, int gemScore)
    {
        var calculator = SpawnCalculator(Config(sinker:
        [
            new MultipleGemScoreAffect { TargetGemId = Colour.Blue, PercentModify = 1.5f },
            new MultipleGemScoreAffect { TargetGemId = Colour.Red, PercentModify = 3 },
        ]));

        Assert.Equal(100 + gemScore, calculator.CalculateFinalScore(Duel(pitcherGems: gems)).pitcherFinalScore);
    }

    /// <summary>
    /// A lone zero entry counts as no requirement, but two zero entries count as passed. SCORE is
    /// tested against the pitcher's score: one blue makes 100 + 8 = 108, which meets 108 and misses
    /// 109.
    /// </summary>
    [Theory]
    [InlineData("", "RED=3", PitcherRequirementResult.NoRequirement)]
    [InlineData("RED=0", "", PitcherRequirementResult.NoRequirement)]
    [InlineData("RED=0 BLUE=0", "", PitcherRequirementResult.HasRequirementAndPassedAll)]
    [InlineData("RED=3", "RED=2 BLUE=9", PitcherRequirementResult.HasRequirementAndDoesNotMeet)]
    [InlineData("RED=3 BLUE=0", "RED=3", PitcherRequirementResult.HasRequirementAndPassedAll)]
    [InlineData("SCORE=108", "BLUE=1", PitcherRequirementResult.HasRequirementAndPassedAll)]
    [InlineData("SCORE=109", "BLUE=1", PitcherRequirementResult.HasRequirementAndDoesNotMeet)]
    public void Only_a_missed_requirement_makes_a_take_a_ball(string require, string gems, PitcherRequirementResult expected)
    {
        var ace = AceRecord();
        ace.PitchingStyles.Add(new BaseballerBlueprint.Types.BaseballerRecord.Types.PitchingStyle
        {
            Id = StyleIds.Sinker,
            Require = { Counts(require) },
        });
        var output = SpawnCalculator(Config(), ace).CalculateFinalScore(Duel(pitcherGems: gems));
        var match = new ScoredMatch();

        match.Play(StyleIds.NoSwing, output);

        var isBall = expected == PitcherRequirementResult.HasRequirementAndDoesNotMeet;
        Assert.Equal(expected, output.pitcherRequirementResult);
        Assert.Equal((isBall ? "Ball" : "Strike", isBall), (match.Engine.BatterNotification, match.Outcome.IsPitcherThrowOutOfStrikeZone));
    }

    [Fact]
    public void The_pitching_style_changes_listed_stats_and_the_first_cut_for_each_base()
    {
        // The wall stat falls from 100 to 75, while RunSpeed is not a stat this map lists. For
        // first base the earlier 20 wins over the later 40, and a LeftFielder target matches no
        // base.
        var calculator = SpawnCalculator(Config(sinker:
        [
            OnBatter(StatType.ProficiencyWall, -0.25f),
            OnBatter(StatType.RunSpeed, -0.25f),
            new ReduceTakeBaseChance { TargetRunner = Position.FirstBaseMan, ReducePercent = 20 },
            new ReduceTakeBaseChance { TargetRunner = Position.FirstBaseMan, ReducePercent = 40 },
            new ReduceTakeBaseChance { TargetRunner = Position.LeftFielder, ReducePercent = 40 },
        ]));

        var output = calculator.CalculateFinalScore(Duel());

        Assert.Equal([new(StatType.ProficiencyWall, 75)], output.batterStatAffectedByPitcherMap);
        Assert.Equal([new(FieldBase.Base1, 20)], output.runnerTakeBaseChanceReduceByPitcherStyleMap);
    }

    [Fact]
    public void Unknown_baseballers_stars_and_styles_score_nothing()
    {
        var calculator = SpawnCalculator(new BattleConfigBlueprint());
        var input = Duel("RED=3", "RED=3");
        (input.batterID, input.pitcherStar, input.pitchingStyle) = ("nobody", 4, null);

        var output = calculator.CalculateFinalScore(input);

        Assert.Equal((0, 0), (output.batterFinalScore, output.pitcherFinalScore));
    }
}
