/*
 * Settles a high infield ball by the control ratio, once the base step has added 6 to the ball's
 * time: from 100 up it is fetched, from 50 to 99 it is caught at a base, and below that a random
 * outfielder catches it.
 */
using static QuorVale.FieldEngine.BallFieldStatus;

namespace QuorVale.FieldEngine;

/// <summary>A high ball to the infield in concept 1.1, which is never foul.</summary>
public sealed class BHAInfieldStepSimulationConcept1_1() : AreaStepConcept1_1(flightTime: 6)
{
    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= FairRatio:
                var fielder = FieldEngine.GetRandomOutfielder();
                UpdateResult(fielder, Infield, BallDistanceToFielder.BetweenFielders);
                Fetch(fielder, FieldingPlay.ByOutfielder(Infield), time: 2);
                break;
            case >= FoulRatio:
                CatchAtFreeBase(BallDistanceToFielder.NearFielder);
                break;
            default:
                // This path does not go through UpdateResult, so the area is written here.
                Ball.BallFieldStatus = Infield;
                Catch(FieldEngine.GetRandomOutfielder(), FieldingPlay.ByInfielder(Infield, NextThrow.None));
                break;
        }
    }
}
