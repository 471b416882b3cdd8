/*
 * Plays a high outfield ball on the flight time of 10 inherited from the low one, but with bands
 * of its own: from 100 up it is fetched, from 50 to 99 it is foul, and below 50 it is caught.
 */
using static QuorVale.FieldEngine.BallFieldStatus;

namespace QuorVale.FieldEngine;

/// <summary>A high ball to the outfield in concept 1.1.</summary>
public sealed class BHAOutfieldStepSimulationConcept1_1 : OutfieldStepSimulationConcept1_1
{
    private const float RunningDistance = 300;

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= FairRatio:
                var fetcher = GetFectchingBallOutFielder(controlRatio, slowestFrom: 200, middleFrom: 150);
                Chase(fetcher, BallDistanceToFielder.BetweenFielders, RunningDistance);
                break;
            case >= FoulRatio:
                FoulIn(Outfield);
                break;
            default:
                var catcher = FieldEngine.GetRandomOutfielder();
                Ball.BallDistanceToFielder = BallDistanceToFielder.OnFielder;
                // The run is added before Catch is called; at a run speed of 60 it takes 300 / 60
                // = 5.
                BallTime += TimeToRun(RunningDistance, catcher);
                Catch(catcher, FieldingPlay.ByOutfielder(Outfield, NextThrow.ToBase));
                break;
        }
    }
}
