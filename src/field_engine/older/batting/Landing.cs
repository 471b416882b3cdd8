namespace QuorVale.FieldEngine;

/// <summary>The area that a batted ball reaches, and the step that plays it there.</summary>
public readonly record struct Landing(BallFieldStatus Area, BaseStepSimulation Step)
{
    public static Landing OverTheWall() => new(BallFieldStatus.HomeRun, new HomeRunStepSimulation());

    /// <summary>Notes the area in the record of the step that sent the ball, and carries the play on.</summary>
    public void Follow(GeneralStepSimulationResult sender)
    {
        sender.BallResult.BallFieldStatus = Area;
        Step.Execute(sender.FieldEngine);
    }
}
