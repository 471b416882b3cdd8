/*
 * Applies pitching styles, chiefly the concept 1.1 energy rule. There a special pitch adds a
 * supporting stat to what is left of its own energy, pays a fixed cost, and the resulting band
 * decides whether one stat is raised or two are weakened. The block being worked on is kept in
 * CharacterStat, which the helper methods read and change, so it must be set before they run. The
 * result also goes to the model state's energy info for the HUD.
 */
using PitcherStyle = QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfig.Types.PitcherStyle;

namespace QuorVale.FieldEngine;

/// <summary>The style rules of the pitching side.</summary>
public sealed class PitcherScoreCalculator : BaseballerScoreCalculator
{
    /// <summary>
    /// Charged to the thrown pitch's own energy. With 100 energy and the cost saved after each
    /// throw, successive pitches find 100, 40 and then 0, since the remainder never drops below
    /// zero.
    /// </summary>
    public const int EnergyConsumedEachPitch = 60;
    public const float MultiplierForScaledStat = 1.4f;
    public const float MultiplierForOtherStats = 0.7f;

    private const float RetainedShare = 0.1f;

    /// <summary>
    /// Also serves as the list of stats the energy rule may touch: GetStatByType gives 0 for a stat
    /// missing here, and MutipleStatByType ignores it.
    /// </summary>
    private static readonly Dictionary<StatType, GemType> ColourByStat = new()
    {
        [StatType.PitchingSpeed] = GemType.BLUE,
        [StatType.PitchingControl] = GemType.GREEN,
        [StatType.PitchingCurve] = GemType.RED,
    };

    /// <summary>
    /// The arguments are the energy spent, the stat raised and the stat that supports the energy. A
    /// style missing here spends nothing and takes the fixed-energy branch.
    /// </summary>
    private static readonly Dictionary<string, EnergyPitch> EnergyPitches = new()
    {
        [StyleIds.Changeup] = new(StatType.ChangeupPitchingEnergy, StatType.PitchingSpeed, StatType.PitchingCurve),
        [StyleIds.CurveBall] = new(StatType.CurveballPitchingEnergy, StatType.PitchingCurve, StatType.PitchingControl),
        [StyleIds.Sinker] = new(StatType.SinkerPitchingEnergy, StatType.PitchingControl, StatType.PitchingSpeed),
    };

    public PitcherScoreCalculator()
    {
    }

    public PitcherScoreCalculator(string id, int level, string? styleId, int chance, BattleConfigBlueprint blueprint)
        : base(id, level, styleId, chance, blueprint)
    {
    }

    /// <summary>
    /// Set by Throw, and true when the pitch's energy is 70 or more.
    /// </summary>
    public bool IsPitcherAimToStrikeZoneConcept1_1 { get; private set; }

    /// <summary>The block that the energy rule is working on.</summary>
    public CharacterStat CharacterStat { get; set; } = new();

    /// <summary>The stats that a special pitch weakens when its energy falls in the middle or the lowest band, in that order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<StatType>> otherStatsList { get; } = new Dictionary<string, IReadOnlyList<StatType>>
    {
        [StyleIds.Changeup] = [StatType.PitchingCurve, StatType.PitchingControl],
        [StyleIds.CurveBall] = [StatType.PitchingSpeed, StatType.PitchingControl],
        [StyleIds.Sinker] = [StatType.PitchingCurve, StatType.PitchingSpeed],
    };

    private PitcherStyle Style =>
        StyleScoreConfig.PitcherStyle[StyleId ?? throw new InvalidOperationException("No pitching style is chosen.")];

    public override void ApplyMultiplierWithStyle(CharacterStat stat)
    {
        // The null check comes first because Style throws when no style is chosen. The strike test
        // sees the speed before it is multiplied.
        if (StyleId is not null && Style.MultiSpeed > 0 && !CheckPitcherThrowBallOutofStrike(stat))
        {
            Multiply(stat, StatType.PitchingSpeed, GemType.BLUE, Style.MultiSpeed);
        }
    }

    public override void ApplyMultiplierWithStyleConcept1_1(CharacterStat stat)
    {
        if (StyleId is null)
        {
            return;
        }

        // Must precede Throw, whose helpers read and scale the stats of this block.
        CharacterStat = stat;
        if (EnergyPitches.TryGetValue(StyleId, out var pitch))
        {
            Throw(StyleId, pitch);
        }
        else
        {
            // The two-seam fastball is reported as a full 100, and the remaining styles as 0, the
            // lowest band. No stat is changed.
            UpdatePitcherEnergyInfo(StyleId == StyleIds.TwoSeamFastBall ? (int)PitcherEnergyLevel.High : 0);
        }
    }

    public override int ApplyMultiplierScoreWithStyle(int score) => score;

    /// <summary>
    /// A tie counts as out of the strike zone: speed 80 at 50 percent gives 40, so control 40
    /// misses and control 41 hits. A style must be chosen, or Style throws.
    /// </summary>
    public bool CheckPitcherThrowBallOutofStrike(CharacterStat stat) =>
        FieldMath.Scale(stat.PitchingSpeed, Style.PercentControlOverSpeed / 100f) >= stat.PitchingControl;

    public int GetRetainScore(CharacterStat baseStats, IReadOnlyDictionary<string, int> gems) =>
        FieldMath.Scale(GetGemScore(baseStats, gems), RetainedShare);

    public StyleInfoConcept1_2 GetPitcherStyleInfoConcept1_2() =>
        GetStyleInfoByModificationList(BattleConfigBlueprint.PitchingEffects(StyleId));

    /// <summary>Concept 3 gives every colour the same, neutral style.</summary>
    public PitcherStyleInfoConcept3 GetPitcherStyleInfoByFirstGemMatched(GemType gem) => new();

    public int GetStatByType(StatType type) => ColourByStat.ContainsKey(type) ? CharacterStat[type] : 0;

    public void MutipleStatByType(StatType type, float value)
    {
        if (ColourByStat.TryGetValue(type, out var colour))
        {
            Multiply(CharacterStat, type, colour, value);
        }
    }

    /// <summary>
    /// Does nothing when there is no model state or it holds no energy info; the stats are not
    /// affected either way.
    /// </summary>
    public void UpdatePitcherEnergyInfo(int energy)
    {
        if (CharacterModelState?.PitcherEnergyInfoConcept1_1 is not { } info)
        {
            return;
        }

        info.EnergyValue = energy;
        info.PitcherEnergyLevel = LevelOf(energy);
        info.PitcherNotification = info.PitcherEnergyLevel switch
        {
            PitcherEnergyLevel.High => "GREATE PITCH !",
            PitcherEnergyLevel.Medium => "Good Pitch",
            PitcherEnergyLevel.Low => "Off",
            _ => "Out of the Strike Zone",
        };
    }

    /// <summary>
    /// Bands are tested from the top down, so the first match is the highest one reached: 70 is
    /// Medium, 69 is Low, and anything under 40 is UnderLow.
    /// </summary>
    private static PitcherEnergyLevel LevelOf(int energy) => (PitcherEnergyLevel)energy switch
    {
        >= PitcherEnergyLevel.High => PitcherEnergyLevel.High,
        >= PitcherEnergyLevel.Medium => PitcherEnergyLevel.Medium,
        >= PitcherEnergyLevel.Low => PitcherEnergyLevel.Low,
        _ => PitcherEnergyLevel.UnderLow,
    };

    private void Throw(string styleId, EnergyPitch pitch)
    {
        // Read before this pitch is paid for and before any multiplier, since a changeup may
        // weaken the very stat that supports it. For a changeup with 100 energy, 60 already spent
        // and a curve of 35, the energy is 40 + 35 = 75, which is Medium.
        var energy = CharacterStat.RemainingEnergy(pitch.Energy) + GetStatByType(pitch.Support);
        CharacterStat.SpendEnergy(pitch.Energy, EnergyConsumedEachPitch);

        var level = LevelOf(energy);
        IsPitcherAimToStrikeZoneConcept1_1 = level >= PitcherEnergyLevel.Medium;
        // High and Low raise the pitch's own stat by 1.4, while Medium and UnderLow cut the two
        // listed stats to 0.7. The bands alternate, so a Medium pitch aims at the zone yet still
        // weakens stats.
        if (level is PitcherEnergyLevel.High or PitcherEnergyLevel.Low)
        {
            MutipleStatByType(pitch.Scaled, MultiplierForScaledStat);
        }
        else
        {
            foreach (var other in otherStatsList[styleId])
            {
                MutipleStatByType(other, MultiplierForOtherStats);
            }
        }

        // Reports the energy the pitch was thrown with, support included and its own cost not yet
        // taken off.
        UpdatePitcherEnergyInfo(energy);
    }

    /// <summary>A special pitch: the energy it spends, the stat it raises, and the stat that adds to its energy.</summary>
    private readonly record struct EnergyPitch(StatType Energy, StatType Scaled, StatType Support);
}
