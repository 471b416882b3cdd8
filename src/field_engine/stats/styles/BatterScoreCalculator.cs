/*
 * Trades batting power for accuracy when the chosen style ignores power; any other style, or none,
 * leaves stats and scores as they were. The retain methods use the no-swing entry of the style
 * configuration instead of the chosen style, and keep that entry's share of the gem result.
 */
using BatterStyle = QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfig.Types.BatterStyle;

namespace QuorVale.FieldEngine;

/// <summary>The style rules of the batting side.</summary>
public sealed class BatterScoreCalculator : BaseballerScoreCalculator
{
    public BatterScoreCalculator()
    {
    }

    public BatterScoreCalculator(string id, int level, string? styleId, int chance, BattleConfigBlueprint blueprint)
        : base(id, level, styleId, chance, blueprint)
    {
    }

    /// <summary>The chosen style when it is one that trades power for accuracy.</summary>
    private BatterStyle? AccuracyStyle =>
        StyleId is not null && StyleScoreConfig.BatterStyle[StyleId] is { IgnoreBattingPower: true } style ? style : null;

    /// <summary>
    /// Turns a percentage into a fraction, so 25 becomes 0.25. It is read from the configuration at
    /// each use and throws when there are no style scores.
    /// </summary>
    private float RetainedShare => StyleScoreConfig.BatterStyle[StyleIds.NoSwing].PercentStatRetain / 100f;

    /// <summary>
    /// Only accuracy changes on this path; batting power is left alone and no multiplier is noted
    /// for the HUD.
    /// </summary>
    public override void ApplyMultiplierWithStyle(CharacterStat stat) =>
        stat.BattingAccuracy = ApplyMultiplierScoreWithStyle(stat.BattingAccuracy);

    public override void ApplyMultiplierWithStyleConcept1_1(CharacterStat stat)
    {
        if (AccuracyStyle is { } style)
        {
            Multiply(stat, StatType.BattingAccuracy, GemType.BLUE, style.BattingAccuracyMul);
            // A multiplier of 0 wipes out batting power and also records that 0 under red for the
            // HUD.
            Multiply(stat, StatType.BattingPower, GemType.RED, 0);
        }
    }

    public override int ApplyMultiplierScoreWithStyle(int score) =>
        AccuracyStyle is { } style ? FieldMath.Scale(score, style.BattingAccuracyMul) : score;

    public CharacterStat GetRetainStat(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems)
    {
        var bonus = GetGemBonusStats(baseStats, gems);
        var retained = bonus * RetainedShare;
        // The product is a pooled block of its own, so the bonus can go back once the scaling is
        // done. The caller owns the block returned.
        CharacterStat.Pool.Release(bonus);
        return retained;
    }

    /// <summary>
    /// The share is taken from the gem score before any style multiplier: a score of 200 with 25
    /// percent retained gives 50.
    /// </summary>
    public int GetRetainScore(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        FieldMath.Scale(GetGemScore(baseStats, gems), RetainedShare);

    public int GetRetainScoreConcept3(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        FieldMath.Scale(GetGemScoreConcept3(baseStats, gems), RetainedShare);

    public float GetBatterBuntStyleMultiple() => StyleScoreConfig.BatterStyle[StyleIds.Bunt].BattingAccuracyMul;

    /// <summary>Concept 3 gives every colour the same, neutral multiplier.</summary>
    public float GetMultipleByFirstGemMatched(GemType gem) => 1;

    public List<(float Multiple, int Chance)> GetBatterListChanceOfMutiple(GemType gem) => [];

    public StyleInfoConcept1_2 GetBatterStyleInfoConcept1_2() =>
        GetStyleInfoByModificationList(BattleConfigBlueprint.BattingEffects(StyleId));
}
