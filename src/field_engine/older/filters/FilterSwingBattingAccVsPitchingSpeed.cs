namespace QuorVale.FieldEngine;

/// <summary>Sorts a swing by the batter's accuracy against the pitcher's speed.</summary>
public sealed class FilterSwingBattingAccVsPitchingSpeed() : BandFilter(0, 80, 100)
{
    public const int Miss = 0;
    public const int HighBall = 1;
    public const int LowBall = 2;

    protected override int Ratio(IFieldEngine fieldEngine) => fieldEngine.BattingAccAndPitchingSpeedRatio();
}
