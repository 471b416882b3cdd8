/*
 * Settles a low outfield ball after 10 units of flight. Each band but the foul one ends in Chase,
 * which records the fielder, area and distance before it passes the running time to the fetch. The
 * high ball's step derives from this one, replacing the bands and reusing Chase.
 */
using static QuorVale.FieldEngine.BallFieldStatus;

namespace QuorVale.FieldEngine;

/// <summary>A low ball to the outfield in concept 1.1, which is never caught.</summary>
public class OutfieldStepSimulationConcept1_1() : AreaStepConcept1_1(flightTime: 10)
{
    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= 145:
                var farFielder = GetFectchingBallOutFielder(controlRatio, slowestFrom: 200, middleFrom: 180);
                Chase(farFielder, BallDistanceToFielder.BetweenFielders, runningDistance: 600);
                break;
            case >= FairRatio:
                // Covers 100 to 144: a ratio of 120 sends the middle runner over 480, which takes
                // 8 at a run speed of 60.
                var nearFielder = GetFectchingBallOutFielder(controlRatio, slowestFrom: 130, middleFrom: 115);
                Chase(nearFielder, BallDistanceToFielder.NearFielder, runningDistance: 480);
                break;
            case >= FoulRatio:
                FoulIn(Outfield);
                break;
            default:
                // With no distance to cover, the running time is 0 whatever the fielder's speed.
                Chase(FieldEngine.GetRandomOutfielder(), BallDistanceToFielder.OnFielder, runningDistance: 0);
                break;
        }
    }

    protected void Chase(CharacterModelState fielder, BallDistanceToFielder distance, float runningDistance)
    {
        UpdateResult(fielder, Outfield, distance);
        Fetch(fielder, FieldingPlay.ByOutfielder(Outfield), TimeToRun(runningDistance, fielder));
    }
}
