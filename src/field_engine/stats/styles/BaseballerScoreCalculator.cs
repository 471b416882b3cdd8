/*
 * Turns a base stat block and the board's gem counts into a styled stat block or a score. The stat
 * paths add a gem bonus to the base in a pooled block, then let the subclass's style hook change
 * that block in place. The score paths weigh the gem counts by the base block's gem damage, and
 * concept 2 alone passes the result through the style's score hook. Style, configuration and, for
 * HUD notes, the model state must be set before a calculation starts.
 */
using Google.Protobuf.WellKnownTypes;

namespace QuorVale.FieldEngine;

/// <summary>Applies the style that a side chose for the pitch to one baseballer's stats or gem score.</summary>
public abstract class BaseballerScoreCalculator
{
    private const int RunSpeedCapConcept1_1 = 50;

    protected BaseballerScoreCalculator()
    {
    }

    protected BaseballerScoreCalculator(string id, int level, string? styleId, int chance, BattleConfigBlueprint blueprint) =>
        (Id, Level, StyleId, Chance, BattleConfigBlueprint) = (id, level, styleId, chance, blueprint);

    public string? Id { get; set; }
    public int Level { get; set; }
    public string? StyleId { get; set; }
    public int Chance { get; set; }
    public CharacterModelState? CharacterModelState { get; set; }
    /// <summary>
    /// The empty default carries no style scores, so a rule that reads StyleScoreConfig throws
    /// until a real configuration is assigned.
    /// </summary>
    public BattleConfigBlueprint BattleConfigBlueprint { get; set; } = new();

    /// <summary>The style tuning of the older concepts, which cannot be played without it.</summary>
    protected BattleConfigBlueprint.Types.StyleScoreConfig StyleScoreConfig =>
        BattleConfigBlueprint.StyleScoreConfig ?? throw new InvalidOperationException("The battle configuration has no style scores.");

    /// <summary>
    /// Every position other than Batter counts as the pitching side.
    /// </summary>
    public static BaseBallerRole GetBaseBallerRoleByBluePrintValue(Position position) =>
        position == Position.Batter ? BaseBallerRole.Batter : BaseBallerRole.Pitcher;

    /// <summary>
    /// Each effect is a packed message whose type is found by trying to unpack it. Score and stat
    /// effects go to separate lists in their incoming order, and other types are skipped.
    /// </summary>
    public static StyleInfoConcept1_2 GetStyleInfoByModificationList(IEnumerable<Any> effects)
    {
        var info = new StyleInfoConcept1_2();
        foreach (var effect in effects)
        {
            if (effect.TryUnpack<FinalScoreAffect>(out var score))
            {
                info.scoreModificationList.Add(new(GetBaseBallerRoleByBluePrintValue(score.PositionAffect), score.PercentModify));
            }
            else if (effect.TryUnpack<StatAffect>(out var stat))
            {
                info.statsModificationList.Add(new(GetBaseBallerRoleByBluePrintValue(stat.PositionAffect), stat.Stat, stat.PercentModify));
            }
        }

        return info;
    }

    /// <summary>
    /// Changes the given block in place; Calculate then returns that same block, so an override
    /// must not release it.
    /// </summary>
    public abstract void ApplyMultiplierWithStyle(CharacterStat stat);

    public abstract void ApplyMultiplierWithStyleConcept1_1(CharacterStat stat);

    public abstract int ApplyMultiplierScoreWithStyle(int score);

    /// <summary>The stats that gems add. In these rules gems feed scores only, so the block is empty.</summary>
    public CharacterStat GetGemBonusStats(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) => CharacterStat.Pool.Get();

    public CharacterStat GetGemBonusStatsConcept1_1(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        GetGemBonusStats(baseStats, gems);

    public CharacterStat Calculate(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems)
    {
        var stats = AddAndRelease(baseStats, GetGemBonusStats(baseStats, gems));
        ApplyMultiplierWithStyle(stats);
        return stats;
    }

    public CharacterStat CalculateConcept1_1(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems)
    {
        var stats = AddAndRelease(baseStats, GetGemBonusStatsConcept1_1(baseStats, gems));
        // Multiply appends to this list, so it is emptied before the style hook runs; otherwise
        // the multipliers of the last calculation would still show.
        CharacterModelState?.MultipleStatList.Clear();
        ApplyMultiplierWithStyleConcept1_1(stats);
        // The cap comes after the style, so it bounds the final value: 63 becomes 50, and 45
        // stays.
        stats.RunSpeed = Math.Min(RunSpeedCapConcept1_1, stats.RunSpeed);
        return stats;
    }

    /// <summary>
    /// With red worth 30 and blue 50, two reds and one blue score 2 * 30 + 50 = 110.
    /// </summary>
    public int GetGemScore(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) => baseStats.GemDamageConcept2.Score(gems);

    public int GetGemScoreConcept3(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        baseStats.GemDamageConcept3.Score(gems);

    public int GetGemScoreConcept1_2(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        baseStats.GemDamageConcept1_2.Score(gems);

    public int CalculateConcept2(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        ApplyMultiplierScoreWithStyle(GetGemScore(baseStats, gems));

    public int CalculateConcept3(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) => GetGemScoreConcept3(baseStats, gems);

    public int CalculateConcept1_2(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        GetGemScoreConcept1_2(baseStats, gems);

    /// <summary>Multiplies a stat, and notes the multiplier under the stat's colour for the HUD.</summary>
    protected void Multiply(CharacterStat stats, StatType stat, GemType colour, float multiple)
    {
        stats[stat] = FieldMath.Scale(stats[stat], multiple);
        // Without a model state the stat is still scaled, and only the HUD note is dropped.
        CharacterModelState?.AddToMultipleStatList(colour, multiple);
    }

    private static CharacterStat AddAndRelease(CharacterStat baseStats, CharacterStat bonus)
    {
        // The sum must be taken before the bonus is released. The addition draws a block from the
        // same pool, so it could be handed the bonus itself, overwrite it with the base and count
        // the base twice.
        var sum = baseStats + bonus;
        CharacterStat.Pool.Release(bonus);
        return sum;
    }
}
