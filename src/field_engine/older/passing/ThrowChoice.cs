namespace QuorVale.FieldEngine;

/// <summary>Decides where a fielder who has the ball throws it.</summary>
public static class ThrowChoice
{
    /// <summary>
    /// A lone runner on base draws the throw, else the slowest runner the play has not put out, the batter among them. With nobody
    /// left running there is no throw.
    /// </summary>
    /// <remarks>
    /// With the bases empty the batter is thrown at unless this play put him out. Asked instead whether he is marked out, a batter
    /// put out earlier in the half, who keeps that mark when he comes up again, would hit a fair ball that nobody throws at and
    /// that ends the pitch with him still at the plate.
    /// </remarks>
    public static void DetermineWhichFieldToPassBall(this IFieldEngine engine)
    {
        var team = engine.Data.CurrentBattingTeam;
        var runner = team.GetListRunnerOnFieldExceptBatter() is [var only] ? only : team.GetLowestRunSpeedOfUnCheckedRunner();
        if (runner is not null)
        {
            StepAgainst(runner).Execute(engine);
        }
    }

    public static void DetermineWhichInfielderToPassBallFromOutFielder(this IFieldEngine engine, CharacterModelState outFielder)
    {
        var relay = outFielder.Position is CharacterPosition.CenterField or CharacterPosition.LeftField
            ? new BallPassToSsSimulation()
            : new BallPassTo2ndBaseFielderSimulation();
        relay.Execute(engine);
    }

    /// <summary>The throw to the base ahead of the runner; without such a base, the end of the play.</summary>
    internal static BaseStepSimulation StepAgainst(CharacterModelState? runner) => runner?.OccupiedFieldBase switch
    {
        FieldBase.BaseHome => new BallPassToBase1(),
        FieldBase.Base1 => new BallPassToBase2(),
        FieldBase.Base2 => new BallPassToBase3(),
        FieldBase.Base3 => new BallPassToBaseHome(),
        _ => new EndPassingTimeSimulation(),
    };
}
