namespace QuorVale.FieldEngine;

/// <summary>An area of concept 1.1's field, where the control ratio alone decides between a fetch, a foul and a catch.</summary>
public abstract class AreaStepConcept1_1(int flightTime) : FieldingStep
{
    protected const int FairRatio = 100;
    protected const int FoulRatio = 50;

    private static readonly FieldBase[] BasesAhead = [FieldBase.Base2, FieldBase.Base3, FieldBase.BaseHome];

    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        BallTime += flightTime;
        Field(ControlRatio);
    }

    protected abstract void Field(int controlRatio);

    /// <summary>
    /// The time that a fielder needs to run a distance. A run speed of 0 gives what every ratio by zero gives: the smallest integer,
    /// and no time for no distance.
    /// </summary>
    protected static int TimeToRun(float distance, CharacterModelState fielder) =>
        FieldMath.Truncate(distance / fielder.FinalStats.RunSpeed);

    protected void UpdateResult(CharacterModelState fielder, BallFieldStatus area, BallDistanceToFielder distance)
    {
        SendBallTo(fielder);
        Ball.BallFieldStatus = area;
        Ball.BallDistanceToFielder = distance;
    }

    protected void FoulIn(BallFieldStatus area)
    {
        Ball.BallFieldStatus = area;
        Foul(area);
    }

    /// <summary>The slowest outfielder from one ratio up, the middle one from a lower ratio, and the fastest below that.</summary>
    protected CharacterModelState GetFectchingBallOutFielder(int controlRatio, int slowestFrom, int middleFrom)
    {
        if (controlRatio >= slowestFrom)
        {
            return FieldEngine.GetLowestRunSpeedOutfield();
        }

        return controlRatio >= middleFrom ? FieldEngine.GetMiddleRunSpeedOutfield() : FieldEngine.GetHighestRunSpeedOutfield();
    }

    /// <summary>
    /// A catch at a base to which nobody is running, drawn by a source of its own rather than the game's rolls; with the bases
    /// loaded, a quicker one at first.
    /// </summary>
    protected void CatchAtFreeBase(BallDistanceToFielder distance)
    {
        var runners = FieldEngine.Data.CurrentBattingTeam.GetListRunnerOnFieldExceptBatter();
        var freeBases = BasesAhead.Except(runners.Select(runner => runner.OccupiedFieldBase.Next())).ToList();
        var (fieldBase, time) = freeBases.Count == 0 ? (FieldBase.Base1, 3) : (freeBases[new Random().Next(freeBases.Count)], 6);
        BallTime += time;
        Ball.BallDistanceToFielder = distance;
        Catch(FieldEngine.GetFielderOnBase(fieldBase), FieldingPlay.ByInfielder(BallFieldStatus.Infield));
    }
}
