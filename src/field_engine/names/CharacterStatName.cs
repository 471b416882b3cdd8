/*
 * Holds the text key of each stat once, as a constant, and offers the same keys by StatType, so
 * that code can name a key directly or look one up from a stat held in a variable.
 */
namespace QuorVale.FieldEngine;

/// <summary>The display keys of the stats.</summary>
public static class CharacterStatName
{
    public const string BattingPower = "BattingPower";
    public const string BattingAccuracy = "BattingAccuracy";
    public const string BattingControl = "BattingControl";
    public const string CatchingPower = "CatchingPower";
    public const string PitchingSpeed = "PitchingSpeed";
    public const string PitchingControl = "PitchingControl";
    public const string RunSpeed = "RunSpeed";
    public const string FieldingStrength = "FieldingStrength";

    /// <summary>
    /// Reuses the constants, so both routes give the same text; a StatType without a row throws
    /// through the indexer.
    /// </summary>
    public static IReadOnlyDictionary<StatType, string> ByStatType { get; } = new Dictionary<StatType, string>
    {
        [StatType.BattingPower] = BattingPower,
        [StatType.BattingAccuracy] = BattingAccuracy,
        [StatType.BattingControl] = BattingControl,
        [StatType.CatchingPower] = CatchingPower,
        [StatType.PitchingSpeed] = PitchingSpeed,
        [StatType.PitchingControl] = PitchingControl,
        [StatType.RunSpeed] = RunSpeed,
        [StatType.FieldingStrength] = FieldingStrength,
    };
}
