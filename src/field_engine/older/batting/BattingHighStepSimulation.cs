namespace QuorVale.FieldEngine;

/// <summary>Carries a high ball as far as the batter's power takes it.</summary>
public sealed class BattingHighStepSimulation : BaseStepSimulation
{
    private const int FlightTime = 5;

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        fieldEngine.Data.CurrentPitchInfo.TotalTimeOfBallInField += FlightTime;
        LandingOf(fieldEngine.Filter<FilterBattingPowerVSBattingPowerLimit>()).Follow(Result);
    }

    // A power beyond the top band is in no band, and is a home run all the same.
    private static Landing LandingOf(int powerBand) => powerBand switch
    {
        FilterBattingPowerVSBattingPowerLimit.InnerInfield => new(BallFieldStatus.Infield, new BHAInnerInfieldStepSimulation()),
        FilterBattingPowerVSBattingPowerLimit.OuterInfield => new(BallFieldStatus.OuterInfield, new BHAOuterInfieldStepSimulation()),
        FilterBattingPowerVSBattingPowerLimit.Outfield => new(BallFieldStatus.Outfield, new BHAOutfieldStepSimulation()),
        _ => Landing.OverTheWall(),
    };
}
