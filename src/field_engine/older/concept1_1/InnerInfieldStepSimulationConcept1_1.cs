/*
 * Settles a low ball close in by the control ratio, with no flight time: from 100 up an infielder
 * runs for it, from 50 to 99 it is foul, and below 50 it is caught at a base.
 */
using static QuorVale.FieldEngine.BallFieldStatus;

namespace QuorVale.FieldEngine;

/// <summary>A low ball to the inner infield in concept 1.1.</summary>
public sealed class InnerInfieldStepSimulationConcept1_1() : AreaStepConcept1_1(flightTime: 0)
{
    private const int RollingTime = 5;

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= FairRatio:
                var fielder = FieldEngine.GetRandomInfielder();
                UpdateResult(fielder, Infield, BallDistanceToFielder.BetweenFielders);
                // A ratio of 160 means a run of 200, so at a run speed of 40 the time is 5 + 5 =
                // 10.
                Fetch(fielder, FieldingPlay.ByInfielder(Infield), RollingTime + TimeToRun(controlRatio > 150 ? 200 : 160, fielder));
                break;
            case >= FoulRatio:
                FoulIn(Infield);
                break;
            default:
                CatchAtFreeBase(BallDistanceToFielder.OnFielder);
                break;
        }
    }
}
