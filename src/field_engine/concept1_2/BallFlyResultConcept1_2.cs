namespace QuorVale.FieldEngine;

/// <summary>The flight of the ball that an end-of-play sequence shows.</summary>
public enum BallFlyResultConcept1_2
{
    HomeRun,
    BetweenFielders,
    OnTopOfFields,
    OuterInfieldBetweenFielders,
    OuterInfieldOnTopOfFielder,
    InfieldBetweenFielders,
    InfieldFarFromFielders,
    FlyoutInfield,
    TagoutInfield,
}
