using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>A baseballer's stat block. Blocks are pooled, because the older concepts build dozens on every pitch.</summary>
public sealed class CharacterStat
{
    private const int PoolCapacity = 50;
    private const int PoolLimit = 100;

    /// <summary>The stats that gems and arithmetic act on, each with the stat that holds its gain per gem.</summary>
    private static readonly (StatType Stat, StatType PerGem)[] MainStats =
    [
        (StatType.CatchingPower, StatType.CatchingPowerPerGem),
        (StatType.PitchingSpeed, StatType.PitchingSpeedPerGem),
        (StatType.PitchingControl, StatType.PitchingControlPerGem),
        (StatType.RunSpeed, StatType.RunSpeedPerGem),
        (StatType.BattingPower, StatType.BattingPowerPerGem),
        (StatType.BattingAccuracy, StatType.BattingAccuracyPerGem),
        (StatType.BattingControl, StatType.BattingControlPerGem),
        (StatType.PitchingCurve, StatType.PitchingCurvePerGem),
    ];

    private StatValues _values;
    private OrderedDictionary<string, OrderedDictionary<string, int>>? _requirements;

    static CharacterStat() => ProcessState.OnReset(Pool.Clear);

    /// <summary>Hands out blocks with their main stats and gains per gem zeroed.</summary>
    /// <remarks>
    /// The rest of a recycled block, its energies, limits, proficiencies, gem damages and maps, is its last owner's until it is
    /// written: whoever fills a block sets every field that is read from it. A block that is dropped without being released is
    /// left to the collector. Bringing it back from a finalizer would push it into the pool on the collector's thread while the
    /// frame loop pops from the same unlocked stack: a block lost, or handed to two owners whose stats then change under each
    /// other, which is corrupted data.
    /// </remarks>
    public static ObjectPool<CharacterStat> Pool { get; } =
        new(() => new CharacterStat(), block => block.Reset(), null, null, true, PoolCapacity, PoolLimit);

    public int CatchingPower { get => this[StatType.CatchingPower]; set => this[StatType.CatchingPower] = value; }
    public int CatchingPowerPerGem { get => this[StatType.CatchingPowerPerGem]; set => this[StatType.CatchingPowerPerGem] = value; }
    public int PitchingSpeed { get => this[StatType.PitchingSpeed]; set => this[StatType.PitchingSpeed] = value; }
    public int PitchingSpeedPerGem { get => this[StatType.PitchingSpeedPerGem]; set => this[StatType.PitchingSpeedPerGem] = value; }
    public int PitchingControl { get => this[StatType.PitchingControl]; set => this[StatType.PitchingControl] = value; }
    public int PitchingControlPerGem { get => this[StatType.PitchingControlPerGem]; set => this[StatType.PitchingControlPerGem] = value; }
    public int RunSpeed { get => this[StatType.RunSpeed]; set => this[StatType.RunSpeed] = value; }
    public int RunSpeedPerGem { get => this[StatType.RunSpeedPerGem]; set => this[StatType.RunSpeedPerGem] = value; }
    public int BattingPower { get => this[StatType.BattingPower]; set => this[StatType.BattingPower] = value; }
    public int BattingPowerPerGem { get => this[StatType.BattingPowerPerGem]; set => this[StatType.BattingPowerPerGem] = value; }
    public int BattingAccuracy { get => this[StatType.BattingAccuracy]; set => this[StatType.BattingAccuracy] = value; }
    public int BattingAccuracyPerGem { get => this[StatType.BattingAccuracyPerGem]; set => this[StatType.BattingAccuracyPerGem] = value; }
    public int BattingControl { get => this[StatType.BattingControl]; set => this[StatType.BattingControl] = value; }
    public int BattingControlPerGem { get => this[StatType.BattingControlPerGem]; set => this[StatType.BattingControlPerGem] = value; }
    public int PitchingCurve { get => this[StatType.PitchingCurve]; set => this[StatType.PitchingCurve] = value; }
    public int PitchingCurvePerGem { get => this[StatType.PitchingCurvePerGem]; set => this[StatType.PitchingCurvePerGem] = value; }

    public int ChangeupPitchingEnergy
    {
        get => this[StatType.ChangeupPitchingEnergy];
        set => this[StatType.ChangeupPitchingEnergy] = value;
    }

    public int CurveBallPitchingEnergy
    {
        get => this[StatType.CurveballPitchingEnergy];
        set => this[StatType.CurveballPitchingEnergy] = value;
    }

    public int SinkerPitchingEnergy { get => this[StatType.SinkerPitchingEnergy]; set => this[StatType.SinkerPitchingEnergy] = value; }
    public int FieldingStrength { get => this[StatType.FieldingStrength]; set => this[StatType.FieldingStrength] = value; }
    public int BattingPowerLimit { get => this[StatType.BattingPowerLimit]; set => this[StatType.BattingPowerLimit] = value; }
    public int BattingControlLimit { get => this[StatType.BattingControlLimit]; set => this[StatType.BattingControlLimit] = value; }
    public int ProficiencyFlyout { get => this[StatType.ProficiencyFlyout]; set => this[StatType.ProficiencyFlyout] = value; }
    public int ProficiencyGrassLine { get => this[StatType.ProficiencyGrassLine]; set => this[StatType.ProficiencyGrassLine] = value; }
    public int ProficiencyHomeRun { get => this[StatType.ProficiencyHomerun]; set => this[StatType.ProficiencyHomerun] = value; }
    public int ProficiencyWall { get => this[StatType.ProficiencyWall]; set => this[StatType.ProficiencyWall] = value; }
    public int MinusChangeupEnergy { get; set; }
    public int MinusCurveBallEnergy { get; set; }
    public int MinusSinkerEnergy { get; set; }
    public GemDamage GemDamageConcept2 { get; set; }
    public GemDamage GemDamageConcept3 { get; set; }
    public GemDamage GemDamageConcept1_2 { get; set; }
    public IReadOnlyDictionary<string, int>? StartingScoreBatting { get; set; }
    public IReadOnlyDictionary<string, int>? StartingScorePitching { get; set; }

    /// <summary>For each pitching style, the least count of each colour, or the least "SCORE", that it asks for.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, int>> PitchingStyleRequirementMap
    {
        get => _requirements ??= [];
        set => _requirements = value;
    }

    public int this[StatType stat]
    {
        get => _values[(int)stat];
        set => _values[(int)stat] = value;
    }

    /// <summary>Sums the main stats into a pooled block; everything else is the left block's.</summary>
    public static CharacterStat operator +(CharacterStat a, CharacterStat b)
    {
        var sum = PooledCopy(a);
        foreach (var (stat, _) in MainStats)
        {
            sum[stat] += b[stat];
        }

        return sum;
    }

    /// <summary>Scales the main stats and the spent energies into a pooled block; everything else is copied.</summary>
    public static CharacterStat operator *(CharacterStat a, float multiple)
    {
        var product = PooledCopy(a);
        foreach (var (stat, _) in MainStats)
        {
            product[stat] = FieldMath.Scale(a[stat], multiple);
        }

        product.MinusChangeupEnergy = FieldMath.Scale(a.MinusChangeupEnergy, multiple);
        product.MinusCurveBallEnergy = FieldMath.Scale(a.MinusCurveBallEnergy, multiple);
        product.MinusSinkerEnergy = FieldMath.Scale(a.MinusSinkerEnergy, multiple);
        return product;
    }

    /// <summary>A copy from outside the pool, which shares this block's maps.</summary>
    public CharacterStat Clone() => (CharacterStat)MemberwiseClone();

    /// <summary>Zeroes the main stats and their gains per gem.</summary>
    public void Reset()
    {
        foreach (var (stat, perGem) in MainStats)
        {
            this[stat] = this[perGem] = 0;
        }
    }

    public int GainPerGem(StatType mainStat) => this[MainStats.First(pair => pair.Stat == mainStat).PerGem];

    public int GetStartingScoreForBattingStyle(string id) => StartingScoreBatting?.GetValueOrDefault(id) ?? 0;

    public int GetStartingScoreForPitchingStyle(string id) => StartingScorePitching?.GetValueOrDefault(id) ?? 0;

    /// <summary>What is left of one of the three pitch energies.</summary>
    public int RemainingEnergy(StatType energy) => Math.Max(0, this[energy] - energy switch
    {
        StatType.ChangeupPitchingEnergy => MinusChangeupEnergy,
        StatType.CurveballPitchingEnergy => MinusCurveBallEnergy,
        StatType.SinkerPitchingEnergy => MinusSinkerEnergy,
        _ => throw new ArgumentOutOfRangeException(nameof(energy), energy, "Not a pitch energy."),
    });

    public void SpendEnergy(StatType energy, int amount)
    {
        MinusChangeupEnergy += energy == StatType.ChangeupPitchingEnergy ? amount : 0;
        MinusCurveBallEnergy += energy == StatType.CurveballPitchingEnergy ? amount : 0;
        MinusSinkerEnergy += energy == StatType.SinkerPitchingEnergy ? amount : 0;
    }

    public void CopySpentEnergyFrom(CharacterStat source)
    {
        MinusChangeupEnergy = source.MinusChangeupEnergy;
        MinusCurveBallEnergy = source.MinusCurveBallEnergy;
        MinusSinkerEnergy = source.MinusSinkerEnergy;
    }

    public override string ToString() =>
        $"CatchingPower [{CatchingPower}], PitchingSpeed [{PitchingSpeed}], PitchingControl [{PitchingControl}], "
        + $"BattingPower [{BattingPower}], BattingAccuracy [{BattingAccuracy}], BattingControl [{BattingControl}]";

    private static CharacterStat PooledCopy(CharacterStat source)
    {
        var copy = Pool.Get();
        copy.CopyFrom(source);
        return copy;
    }

    // The maps are replaced, never emptied: other blocks may share them.
    private void CopyFrom(CharacterStat source)
    {
        _values = source._values;
        _requirements = source._requirements;
        StartingScoreBatting = source.StartingScoreBatting;
        StartingScorePitching = source.StartingScorePitching;
        GemDamageConcept2 = source.GemDamageConcept2;
        GemDamageConcept3 = source.GemDamageConcept3;
        GemDamageConcept1_2 = source.GemDamageConcept1_2;
        CopySpentEnergyFrom(source);
    }

    /// <summary>One slot for each stat type.</summary>
    [InlineArray((int)StatType.ProficiencyWall + 1)]
    private struct StatValues
    {
        private int _first;
    }
}
