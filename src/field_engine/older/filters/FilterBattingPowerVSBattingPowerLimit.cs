namespace QuorVale.FieldEngine;

/// <summary>Sorts a batted ball by how far the batter's power carries it.</summary>
public sealed class FilterBattingPowerVSBattingPowerLimit() : BandFilter(0, 50, 100, 200)
{
    public const int InnerInfield = 0;
    public const int OuterInfield = 1;
    public const int Outfield = 2;
    public const int HomeRun = 3;

    protected override int Ratio(IFieldEngine fieldEngine) => Math.Max(0, fieldEngine.BattingPowerVSBattingPowerLimit());
}
