namespace QuorVale.FieldEngine;

/// <summary>How far from a fielder a batted ball came down.</summary>
public enum BallDistanceToFielder
{
    None,
    OnFielder,
    NearFielder,
    BetweenFielders,
}
