/*
 * Holds what one baseballer carries through a match: his place, his count, his scores and three
 * stat blocks. The blocks come from a shared pool when first read and go back to it when replaced,
 * so the state owns whatever block is assigned to it. Base stats feed the gem and energy views,
 * while final stats are the ones that ModifyFinalStat changes. Reset clears only part of the state
 * between sides.
 */
using System.Diagnostics.CodeAnalysis;

namespace QuorVale.FieldEngine;

/// <summary>One baseballer playing for one team in a match: his place, his count and his stat blocks.</summary>
public sealed class CharacterModelState
{
    public const int StrikesPerOut = 3;
    public const int BallsPerWalk = 4;

    /// <summary>
    /// The order settles ties in HighestStatConcept1_1: MaxBy keeps the first of equal values, so
    /// speed wins over curve and curve over control.
    /// </summary>
    private static readonly StatType[] PitchingStats = [StatType.PitchingSpeed, StatType.PitchingCurve, StatType.PitchingControl];

    private static readonly StatType[] Energies =
        [StatType.ChangeupPitchingEnergy, StatType.CurveballPitchingEnergy, StatType.SinkerPitchingEnergy];

    /// <summary>
    /// ModifyFinalStat silently ignores a stat missing here, such as PitchingCurve.
    /// </summary>
    private static readonly HashSet<StatType> StatsThatStylesChange =
    [
        StatType.RunSpeed, StatType.BattingPower, StatType.BattingAccuracy, StatType.BattingControl,
        StatType.CatchingPower, StatType.PitchingSpeed, StatType.PitchingControl, StatType.FieldingStrength,
        StatType.ProficiencyFlyout, StatType.ProficiencyGrassLine, StatType.ProficiencyHomerun, StatType.ProficiencyWall,
    ];

    /// <summary>
    /// Null means that no block is held; the getter then draws one, so readers never see null.
    /// </summary>
    private CharacterStat? _baseStats;
    private CharacterStat? _finalStats;
    private CharacterStat? _retainStats;

    public required string Id { get; init; }
    public int Level { get; set; } = 1;
    /// <summary>
    /// The initial value is needed because None is 1 in this flags enum, and an unset field would
    /// be 0.
    /// </summary>
    public CharacterPosition Position { get; set; } = CharacterPosition.None;
    public BaseBallerRole Role { get; set; }
    public FieldBase OccupiedFieldBase { get; set; }
    public int Strike { get; set; }
    public int Ball { get; set; }
    public int GoodBall { get; set; }
    public int Pitches { get; set; }
    public int Foul { get; set; }
    public bool IsOut { get; set; }
    public int FinalScoreBeforeMultiple { get; set; }
    public int FinalScore { get; set; }
    public int RetainScore { get; set; }
    public float Multiple { get; set; } = 1;
    public string? StyleNameConcept3 { get; set; }
    public List<(float Multiple, int Chance)> BatterChanceOfMultipleConcept3 { get; set; } = [];
    public PitcherEnergyInfoConcept1_1 PitcherEnergyInfoConcept1_1 { get; } = new();

    /// <summary>The multiplier that the style put on each colour's stat.</summary>
    public OrderedDictionary<GemType, float> MultipleStatList { get; } = [];

    /// <summary>The stat effects of the style last previewed for this baseballer.</summary>
    public List<(StatType Stat, float Percent)> ModificationStatsList { get; set; } = [];

    public List<(StatType Stat, int Value, float Factor)> ScaleUpStatsList { get; set; } = [];

    /// <summary>The stats before styles and gems.</summary>
    [AllowNull]
    public CharacterStat BaseStats
    {
        get => _baseStats ??= CharacterStat.Pool.Get();
        // Assigning null gives the block back to the pool, and the next read draws another. A
        // reference kept from before then points at a block that may serve someone else.
        set => Replace(ref _baseStats, value);
    }

    /// <summary>The stats that the rules read; the main stats are zero until a style or a pitch has prepared them.</summary>
    [AllowNull]
    public CharacterStat FinalStats
    {
        get => _finalStats ??= CharacterStat.Pool.Get();
        set => Replace(ref _finalStats, value);
    }

    /// <summary>What the takes of this at-bat have saved up for the next swing.</summary>
    [AllowNull]
    public CharacterStat RetainStats
    {
        get => _retainStats ??= CharacterStat.Pool.Get();
        set => Replace(ref _retainStats, value);
    }

    /// <summary>
    /// Either the third strike or IsOut suffices. A foul stops adding strikes at two, so fouls
    /// alone never make this true.
    /// </summary>
    public bool IsStrikeOut => Strike >= StrikesPerOut || IsOut;
    public bool IsPitcherOut => Ball >= BallsPerWalk || IsOut;

    public ScoreInfoConcept1_2 ScoreInfoConcept1_2 => new(FinalScore, FinalScoreBeforeMultiple, StyleNameConcept3, Multiple);
    public ScoreInfoConcept2 ScoreInfoConcept2 => new(FinalScore, RetainScore, Multiple);

    /// <summary>
    /// The record is new on each read, but it is handed the chance list itself, not a copy.
    /// </summary>
    public ScoreInfoConcept3 ScoreInfoConcept3 =>
        new(FinalScore, FinalScoreBeforeMultiple, StyleNameConcept3, Multiple, BatterChanceOfMultipleConcept3);

    /// <summary>
    /// Each view is one dictionary, refilled from the base stats on every read. A caller who needs
    /// the old numbers must copy them before reading the property again.
    /// </summary>
    public OrderedDictionary<GemType, int> ListGemDamageConcept2 => Refill(field ??= [], BaseStats.GemDamageConcept2);
    public OrderedDictionary<GemType, int> ListGemDamageConcept3 => Refill(field ??= [], BaseStats.GemDamageConcept3);
    public OrderedDictionary<GemType, int> ListGemDamageConcept1_2 => Refill(field ??= [], BaseStats.GemDamageConcept1_2);

    /// <summary>
    /// The same damage scaled by the current Multiple: 40 at 1.5 shows as 60.
    /// </summary>
    public OrderedDictionary<GemType, int> ListGemDamageAfterMutipleConcept1_2 =>
        Refill(field ??= [], BaseStats.GemDamageConcept1_2, Multiple);

    public OrderedDictionary<StatType, int> ListEnergyStatConcept1_1
    {
        get
        {
            field ??= [];
            foreach (var energy in Energies)
            {
                field[energy] = BaseStats.RemainingEnergy(energy);
            }

            return field;
        }
    }

    /// <summary>
    /// The result is never below -1, whatever the block reports.
    /// </summary>
    public float HighestDamageConcept1_2 => Math.Max(-1, BaseStats.GemDamageConcept1_2.Highest);
    public GemType GemHasHighestDamageConcept2 => BaseStats.GemDamageConcept2.HighestColour;
    public GemType GemHasHighestDamageConcept3 => BaseStats.GemDamageConcept3.HighestColour;
    public StatType HighestStatConcept1_1 => PitchingStats.MaxBy(stat => FinalStats[stat]);

    public int HighestGemScore
    {
        get
        {
            var stats = BaseStats;
            // The role picks which three gains compete; run speed counts for both roles. A pitcher
            // with gains of 3, 5 and 4 and a run speed gain of 6 gets 6.
            int[] gains = Role == BaseBallerRole.Pitcher
                ? [stats.CatchingPowerPerGem, stats.PitchingControlPerGem, stats.PitchingSpeedPerGem]
                : [stats.BattingPowerPerGem, stats.BattingAccuracyPerGem, stats.BattingControlPerGem];
            return Math.Max(stats.RunSpeedPerGem, gains.Max());
        }
    }

    /// <summary>Takes the baseballer off the field at a change of sides. His count stays, for the summary of the last pitch.</summary>
    public void Reset()
    {
        // Null releases the saved block, so nothing kept from earlier takes carries over. Base and
        // final stats are left in place.
        RetainStats = null;
        GoodBall = 0;
        Pitches = 0;
        RetainScore = 0;
        IsOut = false;
        Multiple = 1;
        OccupiedFieldBase = FieldBase.None;
    }

    /// <summary>Changes a final stat by a fraction of itself: -0.2 takes off a fifth.</summary>
    public void ModifyFinalStat(StatType statType, float percent)
    {
        if (StatsThatStylesChange.Contains(statType))
        {
            // The fraction applies to the present value, so calls compound: 0.5 applied twice
            // takes 100 to 150 and then to 225.
            FinalStats[statType] += FieldMath.Scale(FinalStats[statType], percent);
        }
    }

    /// <summary>
    /// A second value for the same colour replaces the first; the two are not multiplied.
    /// </summary>
    public void AddToMultipleStatList(GemType gemType, float value) => MultipleStatList[gemType] = value;

    private static void Replace(ref CharacterStat? slot, CharacterStat? block)
    {
        // Assigning the block already held must not release it, or the pool could hand it out
        // while this state still uses it.
        if (slot is not null && slot != block)
        {
            CharacterStat.Pool.Release(slot);
        }

        slot = block;
    }

    /// <summary>
    /// Overwrites the entry of each known colour in place and returns the same dictionary, which
    /// spares an allocation on every read.
    /// </summary>
    private static OrderedDictionary<GemType, int> Refill(OrderedDictionary<GemType, int> view, GemDamage damage, float multiple = 1)
    {
        foreach (var gem in GemName.ByGemType.Keys)
        {
            view[gem] = FieldMath.Scale(damage.Of(gem), multiple);
        }

        return view;
    }
}
