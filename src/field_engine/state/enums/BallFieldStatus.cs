namespace QuorVale.FieldEngine;

/// <summary>The area of the field that a batted ball reached.</summary>
public enum BallFieldStatus
{
    None,
    Infield,
    OuterInfield,
    Outfield,
    HomeRun,
}
