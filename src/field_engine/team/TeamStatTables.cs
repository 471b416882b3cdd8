/*
 * Pairs lists of stat rows with functions that read one row's figures from a team, giving a ready
 * table for each role and stage. A row holds a key, a label and the stat to read, and the table's
 * function receives it together with the team. Per-gem and base figures come from ActiveBaseballer
 * but final ones from LastActiveBaseballer, so a base and a final table can describe different
 * baseballers. Tables suffixed 1_2 are keyed by stat type instead of gem type.
 */
namespace QuorVale.FieldEngine;

/// <summary>Says which stats each of a team's HUD tables lists, and whose values it shows.</summary>
internal sealed class TeamStatTables
{
    /// <summary>
    /// The stat selects the value and the key selects the gem multiplier: the BLUE row reads
    /// BattingAccuracy and, in tables built with Base or Final, asks the team for the BLUE
    /// multiplier.
    /// </summary>
    private static readonly StatRow<GemType>[] BatterRows =
    [
        new(GemType.BLUE, "Accuracy", StatType.BattingAccuracy),
        new(GemType.RED, "Power", StatType.BattingPower),
        new(GemType.GREEN, "Control", StatType.BattingControl),
        new(GemType.PURPLE, "Run Speed", StatType.RunSpeed),
    ];

    private static readonly StatRow<StatType>[] BatterRows1_2 =
    [
        new(StatType.BattingControl, "Bat. Control", StatType.BattingControl),
        new(StatType.RunSpeed, "Run Speed", StatType.RunSpeed),
    ];

    private static readonly StatRow<StatType>[] PitcherRows1_2 =
    [
        new(StatType.FieldingStrength, "Fielding Strength", StatType.FieldingStrength),
    ];

    /// <summary>
    /// One of two choices for the red slot of PitcherRows; it reads CatchingPower, whereas the
    /// batter's row with the same label reads BattingPower.
    /// </summary>
    private static readonly StatRow<GemType> PowerRow = new(GemType.RED, "Power", StatType.CatchingPower);
    private static readonly StatRow<GemType> CurveRow = new(GemType.RED, "Curve", StatType.PitchingCurve);

    public StatTable<GemType, StatPerGem> BatterPerGem { get; } = new(BatterRows, PerGem);
    public StatTable<GemType, GemStat> BatterBase { get; } = new(BatterRows, Base);
    public StatTable<GemType, GemStat> BatterFinal { get; } = new(BatterRows, Final);
    public StatTable<GemType, GemStat> BatterBase1_1 { get; } = new(BatterRows, UnmultipliedBase);
    public StatTable<GemType, GemStat> BatterFinal1_1 { get; } = new(BatterRows, Final);
    public StatTable<StatType, ModifiedStat> BatterBase1_2 { get; } = new(BatterRows1_2, Unmodified);
    public StatTable<StatType, ModifiedStat> BatterFinal1_2 { get; } = new(BatterRows1_2, Modified);

    public StatTable<GemType, StatPerGem> PitcherPerGem { get; } = new(PitcherRows(PowerRow, "Run Speed"), PerGem);
    public StatTable<GemType, GemStat> PitcherBase { get; } = new(PitcherRows(PowerRow, "Run Speed"), Base);
    public StatTable<GemType, GemStat> PitcherFinal { get; } = new(PitcherRows(PowerRow, "Speed Run"), Final);
    public StatTable<GemType, GemStat> PitcherBase1_1 { get; } = new(PitcherRows(CurveRow, "Run Speed"), UnmultipliedBase);
    public StatTable<GemType, GemStat> PitcherFinal1_1 { get; } = new(PitcherRows(CurveRow, "Speed Run"), Final);
    public StatTable<StatType, ModifiedStat> PitcherBase1_2 { get; } = new(PitcherRows1_2, Unmodified);
    public StatTable<StatType, ModifiedStat> PitcherFinal1_2 { get; } = new(PitcherRows1_2, Modified);

    /// <summary>
    /// The blue, green and purple rows read the same stats in every pitcher table, so only the red
    /// row and the purple label are passed in.
    /// </summary>
    private static StatRow<GemType>[] PitcherRows(StatRow<GemType> red, string runSpeedLabel) =>
    [
        new(GemType.BLUE, "Speed", StatType.PitchingSpeed),
        red,
        new(GemType.GREEN, "Control", StatType.PitchingControl),
        new(GemType.PURPLE, runSpeedLabel, StatType.RunSpeed),
    ];

    private static StatPerGem PerGem(TeamInfo team, StatRow<GemType> row) =>
        new(row.Label, team.ActiveBaseballer.BaseStats.GainPerGem(row.Stat));

    /// <summary>
    /// Keeps the multiplier at 1 and the gem list empty, so the entry carries the bare base stat.
    /// </summary>
    private static GemStat UnmultipliedBase(TeamInfo team, StatRow<GemType> row) =>
        new(row.Label, team.ActiveBaseballer.BaseStats[row.Stat], 1, []);

    /// <summary>
    /// Replaces only the multiplier of the unmultiplied entry; the label, base value and empty gem
    /// list carry over.
    /// </summary>
    private static GemStat Base(TeamInfo team, StatRow<GemType> row) =>
        UnmultipliedBase(team, row) with { Multiplier = team.MultipleStatByGem(team.ActiveBaseballer, row.Key) };

    /// <summary>
    /// Value and multiplier must come from the same baseballer to belong together. The affected
    /// gems are looked up by name, hence the step from gem type through GemName.ByGemType.
    /// </summary>
    private static GemStat Final(TeamInfo team, StatRow<GemType> row) => new(
        row.Label,
        team.LastActiveBaseballer.FinalStats[row.Stat],
        team.MultipleStatByGem(team.LastActiveBaseballer, row.Key),
        team.GetListOfAffectedGemByGemId(GemName.ByGemType[row.Key]));

    private static ModifiedStat Unmodified(TeamInfo team, StatRow<StatType> row) =>
        new(row.Label, team.ActiveBaseballer.BaseStats[row.Stat], 1);

    private static ModifiedStat Modified(TeamInfo team, StatRow<StatType> row) =>
        new(row.Label, team.LastActiveBaseballer.FinalStats[row.Stat], team.ModificationStatsByType(team.LastActiveBaseballer, row.Stat));
}
