namespace QuorVale.FieldEngine;

/// <summary>Decides where a fielder who has the ball throws it.</summary>
public static class ThrowChoice
{
    /// <summary>A lone runner is thrown at first, else the slowest of all. With nobody left running there is no throw.</summary>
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
