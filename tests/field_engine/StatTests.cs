/*
 * Checks where player stats come from and how they change: pooled stat blocks, arithmetic, ability
 * cuts, style multipliers and pitching energy. The constructor installs the style table that the
 * tests share. Some tests act through the match and its engine, others call
 * CharacterStatCalculator on a team directly. In those, the team's StyleId, and its gem bonus
 * where gems matter, must be set before the calculation, which also fills display tables and
 * notices as a side effect.
 */
using LimitType = QuorVale.KVD.Blueprint.Proto.AbilityParaType.Types.LimitType;

namespace QuorVale.FieldEngine.Tests;

public sealed class StatTests : HostedTest
{
    private readonly ScoredMatch _match = new();

    public StatTests() => _match.Data.BattleConfigBlueprint.StyleScoreConfig = new()
    {
        BatterStyle =
        {
            [StyleIds.Bunt] = new() { IgnoreBattingPower = true, BattingAccuracyMul = 1.5f },
            [StyleIds.NoSwing] = new() { PercentStatRetain = 50 },
        },
        PitcherStyle = { [StyleIds.FastBall] = new() { MultiSpeed = 1.2f, PercentControlOverSpeed = 50 } },
    };

    [Fact]
    public void A_recycled_block_comes_with_its_main_stats_zeroed_and_a_parsed_record_replaces_the_rest()
    {
        // Setting FinalStats to null returns the block to a pool, and the next character to read
        // an empty FinalStats receives that same object. Speed and RunSpeedPerGem are then zero,
        // but the wall and gem damage still hold the previous owner's values. Code that keeps a
        // reference after releasing a block would see another player's stats.
        var ace = BaseballerParser.ParseSingleBaseballer(TestTables.AceRecord());
        ace.BaseStats.PitchingSpeed = 40;
        ace.BaseStats.RunSpeedPerGem = 3;
        ace.BaseStats.PitchingStyleRequirementMap[StyleIds.CurveBall] = new() { [GemName.BLUE] = 4 };
        var released = ace.FinalStats = ace.BaseStats.Clone();
        ace.FinalStats = null;

        var recycled = _match["p1"].FinalStats;

        Assert.Same(released, recycled);
        Assert.Equal((0, 0), (recycled.PitchingSpeed, recycled.RunSpeedPerGem));
        Assert.Equal((100, ace.BaseStats.GemDamageConcept1_2), (recycled.ProficiencyWall, recycled.GemDamageConcept1_2));

        // Released again, the block becomes the rookie's BaseStats. Parsing must overwrite the
        // leftovers, including the requirement map, without touching the map that the ace still
        // holds.
        _match["p1"].FinalStats = null;
        var rookie = BaseballerParser.ParseSingleBaseballer(new BaseballerBlueprint.Types.BaseballerRecord
        {
            Id = "rookie",
            BaseStat = { [1] = new BaseballerBlueprint.Types.BaseballerRecord.Types.BaseStat() },
            PitchingStyles = { new BaseballerBlueprint.Types.BaseballerRecord.Types.PitchingStyle { Id = StyleIds.Sinker, Require = { [GemName.RED] = 2 } } },
        });

        Assert.Same(released, rookie.BaseStats);
        Assert.Null(rookie.BaseStats.StartingScoreBatting);
        Assert.Equal((1, new GemDamage(1, 1, 1, 1, 1)), (rookie.BaseStats.ProficiencyWall, rookie.BaseStats.GemDamageConcept1_2));
        Assert.Equal([StyleIds.Sinker], rookie.BaseStats.PitchingStyleRequirementMap.Keys);
        Assert.Equal([StyleIds.CurveBall], ace.BaseStats.PitchingStyleRequirementMap.Keys);
    }

    [Fact]
    public void Arithmetic_acts_on_the_main_stats_and_cuts_toward_zero()
    {
        var stats = new CharacterStat { PitchingSpeed = 7, RunSpeed = -7, RunSpeedPerGem = 5 };

        // 7 x 0.5 is cut to 3 and -7 x 0.5 to -3, so the sums are 10 and -10; rounding down would
        // give -11. RunSpeedPerGem is neither scaled nor summed and stays 5.
        var result = (stats * 0.5f) + stats;

        Assert.Equal((10, -10, 5), (result.PitchingSpeed, result.RunSpeed, result.RunSpeedPerGem));
    }

    /// <summary>
    /// Ten percent of 55 is 5.5, and the stat lands on 50. A flat 70 gives 55 - 70 = -15, so there
    /// is no floor at zero. Two balls are thrown, and a cut applied on both would have shown -85.
    /// </summary>
    [Theory]
    [InlineData(StatType.BattingPower, LimitType.Percentage, 10, 50, 55)]
    [InlineData(StatType.All, LimitType.Flat, 70, -15, -15)]
    [InlineData(StatType.RunSpeed, LimitType.Flat, 70, 55, 55)]
    public void An_abilitys_cut_hits_one_team_once_and_spares_run_speed(StatType stat, LimitType kind, int amount, int power, int control)
    {
        _match["o4"].FinalStats = new CharacterStat { BattingPower = 55, PitchingControl = 55, RunSpeed = 55 };
        _match["p4"].FinalStats = _match["o4"].FinalStats.Clone();
        _match.Engine.BaseBallerStatModifyList.Add(
            new() { TargetTeam = BaseballerStatModifyDefine.Team.OpponentTeam, TargetStat = stat, AffectType = kind, Amount = amount });

        _match.TakeBalls(2);

        var stats = _match["o4"].FinalStats;
        Assert.Equal((power, control, 55), (stats.BattingPower, stats.PitchingControl, stats.RunSpeed));
        Assert.Equal(55, _match["p4"].FinalStats.BattingPower);
    }

    /// <summary>
    /// Control must be above half the pitcher's speed of 100. At exactly 50 he loses the 1.2 speed
    /// multiple and the pitch is a ball; at 51 he gets 120 and the filter returns 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, true)]
    [InlineData(51, 120, false)]
    public void A_pitcher_needs_control_to_get_his_styles_speed_and_hit_the_zone(int control, int speed, bool isBall)
    {
        _match["o0"].BaseStats = new CharacterStat { PitchingSpeed = 100, PitchingControl = control };

        Assert.Equal(speed, _match.Engine.GetBaseballerFinalGemStat("o0", StyleIds.FastBall, TestTables.Counts("")).PitchingSpeed);
        Assert.Equal(isBall ? 1 : 0, _match.Engine.Filter<FilterPitchingControlVsPCRequirement>());
    }

    [Fact]
    public void A_baseballer_is_found_among_the_batting_sides_baseballers_before_the_pitching_sides()
    {
        // The same id now exists on both teams, so the result shows which side is searched first.
        // An id on neither side gives null.
        var data = _match.Data;
        var battingSidesOwn = new CharacterModelState { Id = "o3" };
        data.PlayerTeam.AddCharacter(battingSidesOwn);

        Assert.Same(battingSidesOwn, data.GetCharacterModelStateById("o3"));
        Assert.Same(_match["o4"], data.GetCharacterModelStateById("o4"));
        Assert.Null(data.GetCharacterModelStateById("x9"));
    }

    [Fact]
    public void The_bunt_trades_power_for_accuracy_and_the_tables_show_it()
    {
        // Accuracy is 41 x 1.5 = 61.5, cut to 61, and power is shown as 0 with a multiple of 0
        // because the bunt ignores it. The retained 15 is half of three gems at 10 each; that half
        // comes from the NoSwing entry although the team's style is Bunt.
        var (team, batter) = (_match.Data.PlayerTeam, _match["p0"]);
        var calculator = new CharacterStatCalculator(team);
        batter.BaseStats = new() { BattingAccuracy = 41, BattingPower = 9, RunSpeed = 70, GemDamageConcept2 = new(10, 0, 0, 0, 1) };
        (team.StyleId, team.TotalGemBonus) = (StyleIds.Bunt, TestTables.Counts("RED=3 YELLOW=1 BOMB=2"));

        batter.FinalStats = calculator.FinalStatCalculationConcept1_1(batter);

        Assert.Equal(
            ["Accuracy 61 x1.5 YELLOW", "Power 0 x0 RED,YELLOW", "Control 0 x1 YELLOW", "Run Speed 50 x1 YELLOW"],
            team.ListOfBatterFinalGemStat.Values
                .Select(row => $"{row.Name} {row.Value} x{row.Multiplier} {string.Join(',', row.AffectedGems)}"));
        Assert.Equal((46, 15), (calculator.FinalScoreCalculationConcept2(batter), calculator.GetBatterRetainScore(batter)));
    }

    /// <summary>
    /// Full effect raises the curve to 140, and the middle band leaves it at 100 and cuts speed to
    /// 70. With no energy the numbers stay at full effect, but the pitcher no longer aims at the
    /// zone. Each case records 60 spent, and the listed energy stops at 0 instead of going
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 140, true, "GREATE PITCH !")]
    [InlineData(20, 70, 100, true, "Good Pitch")]
    [InlineData(0, 100, 140, false, "Off")]
    public void A_special_pitch_spends_energy_and_is_as_good_as_what_was_left(int energy, int speed, int curve, bool aims, string notice)
    {
        var (team, pitcher) = (_match.Data.OpponentTeam, _match["o0"]);
        var calculator = new CharacterStatCalculator(team);
        pitcher.BaseStats = new() { CurveBallPitchingEnergy = energy, PitchingControl = 50, PitchingSpeed = 100, PitchingCurve = 100 };
        team.StyleId = StyleIds.CurveBall;
        calculator.FinalStatCalculationNoSavingMinusEngergyConcept1_1(pitcher);

        var stats = calculator.FinalStatCalculationConcept1_1(pitcher);

        Assert.Equal((speed, curve), (stats.PitchingSpeed, stats.PitchingCurve));
        Assert.Equal((aims, notice), (calculator.IsPitcherAimToStrikeZone, pitcher.PitcherEnergyInfoConcept1_1.PitcherNotification));
        Assert.Equal((60, 0), (pitcher.BaseStats.MinusCurveBallEnergy, pitcher.ListEnergyStatConcept1_1[StatType.CurveballPitchingEnergy]));
    }

    [Theory]
    [InlineData(StyleIds.Changeup, new[] { GemType.RED, GemType.GREEN })]
    [InlineData(StyleIds.CurveBall, new[] { GemType.BLUE, GemType.GREEN })]
    [InlineData(StyleIds.Sinker, new[] { GemType.RED, GemType.BLUE })]
    public void A_special_pitch_in_the_middle_band_weakens_its_other_stats_in_the_order_of_its_style(string style, GemType[] colours)
    {
        var (team, pitcher) = (_match.Data.OpponentTeam, _match["o0"]);
        var calculator = new CharacterStatCalculator(team);
        // The three energies are equal, so the style alone decides which colours are weakened.
        // Energy 20 gives a factor of 0.7, and 50 x 0.7 = 35. A leading RED shows up in the curve
        // and a leading BLUE in the speed.
        pitcher.BaseStats = new()
        {
            ChangeupPitchingEnergy = 20,
            CurveBallPitchingEnergy = 20,
            SinkerPitchingEnergy = 20,
            PitchingSpeed = 50,
            PitchingCurve = 50,
            PitchingControl = 50,
        };
        team.StyleId = style;

        var stats = calculator.FinalStatCalculationConcept1_1(pitcher);

        Assert.Equal(colours, pitcher.MultipleStatList.Keys);
        Assert.All(colours, colour => Assert.Equal(0.7f, pitcher.MultipleStatList[colour]));
        Assert.Equal("Good Pitch", pitcher.PitcherEnergyInfoConcept1_1.PitcherNotification);
        Assert.Equal(35, stats[colours[0] == GemType.RED ? StatType.PitchingCurve : StatType.PitchingSpeed]);
    }
}
