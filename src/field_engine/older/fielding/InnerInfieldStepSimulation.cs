/*
 * Supplies the odds and the single fielder for InfieldStep, with the ball's time at a factor of 1.
 */
namespace QuorVale.FieldEngine;

/// <summary>A low ball to the inner infield.</summary>
public class InnerInfieldStepSimulation() : InfieldStep(BallFieldStatus.Infield, timeFactor: 1)
{
    protected override CatchTable Odds => new([75, 50, 25], [90, 75, 60]);

    protected override CatchTable DirectOdds => new([75, 50, 25], [100, 80, 60]);

    protected override bool ShowsFirstOfPairAsCatcher => false;

    /// <summary>
    /// Field asks for ratios from 20 to 99. A ball flown onto a fielder is below 50, so it takes
    /// the last arm, the best infielder; from 88 up the weakest hands are sought among all
    /// positions.
    /// </summary>
    protected override CharacterModelState BallLandsNearAndPastInfielder(int battingControlRatio) => battingControlRatio switch
    {
        >= 88 => FieldEngine.GetLowestCatchingPowerAllPostion(),
        >= 76 => FieldEngine.GetHighestCatchingPowerInfield(exceptPosition: FieldEngine.GetHighestCatchingPowerAllPostion().Position),
        _ => FieldEngine.GetHighestCatchingPowerInfield(),
    };
}
