namespace QuorVale.FieldEngine;

/// <summary>The way a batting cinematic sends the ball.</summary>
public enum EBallFlyDirection
{
    Random,
    Left,
    Right,
    Mid,
}
