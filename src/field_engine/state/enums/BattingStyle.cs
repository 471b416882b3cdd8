namespace QuorVale.FieldEngine;

/// <summary>Whether the ball left the bat low or high.</summary>
public enum BattingStyle
{
    Low,
    High,
    None,
}
