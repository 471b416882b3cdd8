/*
 * Checks how the computer opponent decides: Threat rates the situation, OpponentGemDraw draws
 * energy, gem colour and gem count, and OpponentStylePicker chooses swings and pitches. Both
 * pickers read the small blueprint Table at difficulty 1 and keep state between calls, such as the
 * energy cycle and the pattern being played. Chance comes from the shared GameRandom.Source, which
 * Roll replaces with a fixed queue of percents, so the order of the numbers must match the order
 * of the draws. Dispose puts an ordinary generator back after each test.
 */
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AIScoringBlueprint.Types.PitchInOutConfig.Types.PitchPresetTable.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Tests;

public sealed class OpponentTests : IDisposable
{
    /// <summary>
    /// A draw this high misses the fastball chance, so the pitch is taken from the pattern.
    /// </summary>
    private const float NoFastball = 99;

    /// <summary>
    /// Chances add up in the order listed. In the first energy cycle a draw below 20 is low, below
    /// 50 medium, and anything above high; gem counts of 3, 5 and 8 end at 50, 80 and 90.
    /// </summary>
    private static readonly AIScoringBlueprint Table = AIScoringBlueprint.Parser.ParseJson("""
        {
          "energyPerDifficulty": { "scoringEnergy": { "1": { "energyCycles": [
            { "lowScoreGemChance": 20, "mediumScoreGemChance": 30 }, { "lowScoreGemChance": 90 } ] } } },
          "gemsChancePerDifficulty": { "gemsChance": { "1": { "gemsChances": [
            { "gemsToBreak": 3, "chanceToBreak": 50 }, { "gemsToBreak": 5, "chanceToBreak": 30 },
            { "gemsToBreak": 8, "chanceToBreak": 10 } ] } } },
          "pitchInOutPerDifficulty": { "pitchPresetTable": { "1": { "presetPatterns": [
            { "patternId": 1, "pitchesStatus": ["IN", "OUT"] }, { "patternId": 2, "pitchesStatus": ["OUT"] } ] } } }
        }
        """);

    /// <summary>
    /// Four red gems meet this requirement of 3 but not the Sinker's 6, so with that count Curve is
    /// the pitch that goes in and Sinker the one that goes out.
    /// </summary>
    private static readonly PitchingStyle Curve = new() { Id = StyleIds.CurveBall, Require = { [GemName.RED] = 3 } };
    private static readonly PitchingStyle Sinker = new() { Id = StyleIds.Sinker, Require = { [GemName.RED] = 6 } };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cycles, patterns and
    /// counted takes start afresh.
    /// </summary>
    private readonly OpponentGemDraw _gems = new(Table, difficulty: 1);
    private readonly OpponentStylePicker _styles = new(Table, difficulty: 1);

    public void Dispose() => GameRandom.Source = new Random(1);

    [Theory]
    [InlineData(false, false, 0, "", 1)]
    [InlineData(false, false, 2, "13", 4)]
    [InlineData(false, true, 0, "3", 2)]
    [InlineData(false, true, 2, "3", 3)]
    [InlineData(false, true, 2, "H3", 4)]
    [InlineData(true, false, 2, "3", 3)]
    [InlineData(true, false, 0, "H1", 4)]
    public void Threat_follows_outs_runners_and_the_lead(bool bats, bool leads, int outs, string bases, int level)
    {
        // Pairs the bases in their engine order with the letters H, 1, 2 and 3, so "H3" marks the
        // first and the last of them as occupied.
        var occupied = new OrderedDictionary<FieldBase, bool>(
            FieldEngineConcept1_2.ALL_FIELDBASE.Zip("H123").Select(pair => KeyValuePair.Create(pair.First, bases.Contains(pair.Second))));

        Assert.Equal(level, Threat.Assess(bats, leads, outs, occupied));
    }

    [Theory]
    [InlineData(15, ScoringEnergy.LowScore)]
    [InlineData(40, ScoringEnergy.MediumScore)]
    [InlineData(60, ScoringEnergy.HighScore)]
    public void Under_threat_the_drawn_energy_stands_and_the_cycle_goes_round(float draw, ScoringEnergy energy)
    {
        // The second draw of 60 falls in the other cycle, where anything below 90 is low. After
        // two picks from two cycles the id is back at 1.
        Roll(draw, 60);

        Assert.Equal(energy, _gems.PickRandomScoringEnergy(threatLevel: 3));
        Assert.Equal(ScoringEnergy.LowScore, _gems.PickRandomScoringEnergy(threatLevel: 3));
        Assert.Equal(1, _gems.CurrentCycleId);
    }

    [Fact]
    public void High_energy_is_saved_with_a_falling_chance_while_the_cycle_waits()
    {
        // Each pick draws 60, which is high, then a chance to save it, and if saved a third number
        // for low or medium. 69, 49 and 39 save it in turn, giving low, medium and low from 10, 90
        // and 10; 41 on the fourth pick does not, so high is spent and the cycle moves to 2.
        Roll(60, 69, 10, 60, 49, 90, 60, 39, 10, 60, 41);

        var energies = Enumerable.Range(0, 4).Select(_ => (_gems.PickRandomScoringEnergy(threatLevel: 2), _gems.CurrentCycleId));

        Assert.Equal(
            [(ScoringEnergy.LowScore, 1), (ScoringEnergy.MediumScore, 1), (ScoringEnergy.LowScore, 1), (ScoringEnergy.HighScore, 2)],
            energies);
    }

    [Theory]
    [InlineData(ScoringEnergy.LowScore, 10, 0)]
    [InlineData(ScoringEnergy.LowScore, 90, 1)]
    [InlineData(ScoringEnergy.MediumScore, 10, 2)]
    [InlineData(ScoringEnergy.MediumScore, 90, 3)]
    [InlineData(ScoringEnergy.HighScore, 10, 4)]
    public void Energy_picks_a_rank_among_the_colours(ScoringEnergy energy, float draw, int rank)
    {
        // Damage equals place in the list, so the damage of the chosen gem shows its rank.
        GemDamageData[] ranked = [.. Enumerable.Range(0, 5).Select(damage => new GemDamageData(GemType.RED, damage))];
        Roll(draw);

        Assert.Equal(
            rank,
            OpponentGemDraw.GetRandomGemType(energy, ranked).PerGemDamage);
    }

    /// <summary>
    /// In the second row 2 runs do not fill a step of 3, so 5 stays. In the third, 7 runs fill two
    /// steps and 8 becomes 24. In the last, 95 lies beyond the listed chances and gives 3, and a
    /// step of 0 raises nothing.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 3, 3)]
    [InlineData(70, 2, 3, 5)]
    [InlineData(85, 7, 3, 24)]
    [InlineData(95, 7, 0, 3)]
    public void The_count_is_drawn_and_then_raised_by_the_runs_given_away(float draw, int runs, int runsPerIncrease, int count)
    {
        Roll(draw);

        Assert.Equal(count, OpponentGemDraw.CheckForceIncreaseGemAmount(_gems.GetRandomGemAmount(), runs, runsPerIncrease));
    }

    [Theory]
    [InlineData(120, 99, StyleIds.HardSwing)]
    [InlineData(80, 79, StyleIds.HardSwing)]
    [InlineData(80, 81, StyleIds.ContactSwing)]
    [InlineData(72, 16, StyleIds.ContactSwing)]
    public void After_two_takes_he_swings_and_the_harder_the_better_his_gems(int score, float draw, string swing)
    {
        // A draw of 79 is a take on the first two pitches, yet on the third the same 79 gives a
        // hard swing at score 80. The third draw therefore decides only how hard he swings.
        Roll(79, 79, draw);

        var styles = Enumerable.Range(0, 3)
            .Select(_ => _styles.PickRandomBattingStyle(score, highestGemDamage: 20, wasLastPitchOutside: true));

        Assert.Equal([StyleIds.NoSwing, StyleIds.NoSwing, swing], styles);
    }

    [Fact]
    public void Pitch_patterns_are_played_whole_and_come_again_and_a_fastball_uses_no_place()
    {
        // Pattern 1 gives Curve for IN; the 10 then yields a fastball without using a place, so
        // OUT still follows with Sinker. Pattern 2 adds its single OUT, and with both used up
        // pattern 1 starts again with Curve.
        Roll(NoFastball, 10, NoFastball, NoFastball, NoFastball);

        var pitches = Enumerable.Range(0, 5).Select(_ => _styles.PickRandomPitchingStyle([Curve, Sinker], GemName.RED, count: 4));

        Assert.Equal([StyleIds.CurveBall, StyleIds.FastBall, StyleIds.Sinker, StyleIds.Sinker, StyleIds.CurveBall], pitches);
    }

    [Fact]
    public void A_pitcher_who_cannot_miss_throws_a_fastball_when_the_pattern_says_out()
    {
        // Nine gems satisfy Curve, the sole style, so OUT finds no pitch that would miss and the
        // fastball stands in.
        Roll(NoFastball, NoFastball);

        var pitches = Enumerable.Range(0, 2).Select(_ => _styles.PickRandomPitchingStyle([Curve], GemName.RED, count: 9));

        Assert.Equal([StyleIds.CurveBall, StyleIds.FastBall], pitches);
    }

    [Fact]
    public void A_status_number_that_has_no_name_counts_as_out()
    {
        // The shared table is cloned because the patterns are changed here. Had status 7 counted
        // as IN, nine gems would have given Curve instead of the fastball.
        var table = Table.Clone();
        var patterns = table.PitchInOutPerDifficulty.PitchPresetTable[1].PresetPatterns;
        patterns.Clear();
        patterns.Add(new PresetPatterns { PatternId = 3, PitchesStatus = { (PresetPatterns.Types.PitchStatus)7 } });
        Roll(NoFastball);

        Assert.Equal(StyleIds.FastBall, new OpponentStylePicker(table, difficulty: 1).PickRandomPitchingStyle([Curve], GemName.RED, count: 9));
    }

    private static void Roll(params float[] percents) => GameRandom.Source = new LoadedDice(new(percents));

    /// <summary>Deals the given percents, and always the first element of a list.</summary>
    private sealed class LoadedDice(Queue<float> percents) : Random
    {
        /// <summary>
        /// Dequeue throws on an empty queue, so a draw that a test did not plan for makes it fail
        /// instead of passing by luck. Percents left over are not noticed.
        /// </summary>
        public override float NextSingle() => percents.Dequeue() / 100;

        public override int Next(int minValue, int maxValue) => minValue;
    }
}
