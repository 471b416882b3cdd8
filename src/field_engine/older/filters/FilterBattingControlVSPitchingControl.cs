namespace QuorVale.FieldEngine;

/// <summary>Sorts a batted ball by the batter's control against the pitcher's.</summary>
public sealed class FilterBattingControlVSPitchingControl() : BandFilter(0, 20, 50, 100)
{
    protected override int Ratio(IFieldEngine fieldEngine) => fieldEngine.BattingControlAndPitchingControlRatio();
}
