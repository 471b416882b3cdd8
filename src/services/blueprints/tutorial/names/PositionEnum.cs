namespace QuorVale.Services.Blueprints;

/// <summary>The side on which the trainer or a sign board stands.</summary>
public enum PositionEnum
{
    None,
    Bottom,
    Top,
    Right,
    Left,
}
