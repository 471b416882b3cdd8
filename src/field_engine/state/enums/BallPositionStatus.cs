namespace QuorVale.FieldEngine;

/// <summary>The side of the field that a batted ball went to.</summary>
public enum BallPositionStatus
{
    None,
    Left,
    Right,
    Center,
}
