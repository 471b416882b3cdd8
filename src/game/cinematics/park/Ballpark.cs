using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The parts of the ballpark that a match changes: the boards that show the clubs' crests, and the crowd.</summary>
public sealed class Ballpark : Component
{
    public required SpriteBoard[] HomeCrests { get; init; }

    public required SpriteBoard[] AwayCrests { get; init; }

    public required Crowd Crowd { get; init; }
}
