/*
 * Differs from the inner infield in its longer flight, its odds and its choice of fielder, which
 * stays within the infield.
 */
namespace QuorVale.FieldEngine;

/// <summary>A low ball to the outer infield.</summary>
public class OuterInfieldStepSimulation() : InfieldStep(BallFieldStatus.OuterInfield, timeFactor: 1.4f)
{
    protected override CatchTable Odds => new([75, 50, 0], [70, 50, 25]);

    protected override CatchTable DirectOdds => new([75, 50, 0], [100, 80, 60]);

    protected override CharacterModelState BallLandsNearAndPastInfielder(int battingControlRatio) => battingControlRatio switch
    {
        >= 88 => FieldEngine.GetLowestCatchingPowerInfield(),
        >= 76 => FieldEngine.GetHighestCatchingPowerInfield(exceptPosition: FieldEngine.GetHighestCatchingPowerInfield().Position),
        _ => FieldEngine.GetHighestCatchingPowerInfield(),
    };
}
