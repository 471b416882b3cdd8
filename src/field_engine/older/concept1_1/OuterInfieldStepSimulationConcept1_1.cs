/*
 * Settles a low ball beyond the inner infield by the control ratio, after 8 units of flight. From
 * 150 up an outfielder fetches it, from 100 to 149 an infielder does, from 50 to 99 it is foul,
 * and below 50 a random infielder catches it.
 */
using static QuorVale.FieldEngine.BallFieldStatus;

namespace QuorVale.FieldEngine;

/// <summary>A low ball to the outer infield in concept 1.1.</summary>
public sealed class OuterInfieldStepSimulationConcept1_1() : AreaStepConcept1_1(flightTime: 8)
{
    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            // From 200 up the slowest outfielder goes, from 175 to 199 the middle one, and from
            // 150 to 174 the fastest.
            case >= 150:
                var outfielder = GetFectchingBallOutFielder(controlRatio, slowestFrom: 200, middleFrom: 175);
                UpdateResult(outfielder, OuterInfield, BallDistanceToFielder.BetweenFielders);
                Fetch(outfielder, FieldingPlay.ByOutfielder(Outfield), TimeToRun(360, outfielder));
                break;
            case >= FairRatio:
                var infielder = GetFectchingBallInFielder(controlRatio);
                UpdateResult(infielder, OuterInfield, BallDistanceToFielder.NearFielder);
                Fetch(infielder, FieldingPlay.ByOutfielder(Infield, NextThrow.ToBase), TimeToRun(200, infielder));
                break;
            case >= FoulRatio:
                FoulIn(OuterInfield);
                break;
            default:
                Ball.BallDistanceToFielder = BallDistanceToFielder.OnFielder;
                Catch(FieldEngine.GetRandomInfielder(), FieldingPlay.ByInfielder(Infield));
                break;
        }
    }

    /// <summary>
    /// Only ratios from 100 to 149 arrive here, and the higher the ratio, the slower the infielder:
    /// 135 sends the second slowest, 110 the fastest.
    /// </summary>
    private CharacterModelState GetFectchingBallInFielder(int controlRatio) => controlRatio switch
    {
        >= 140 => FieldEngine.GetLowestRunSpeedInfield(),
        >= 130 => FieldEngine.Get2ndLowestRunSpeedInfield(),
        >= 115 => FieldEngine.Get3rdLowestRunSpeedInfield(),
        _ => FieldEngine.GetHighestRunSpeedInfield(),
    };
}
