namespace QuorVale.Services.Blueprints;

/// <summary>The player's tutorial progress as read at start-up.</summary>
public sealed class TutorialUserData
{
    public IReadOnlyList<int> ListCompletedTasks { get; init; } = [];

    public IReadOnlyList<int> ListUnlockedTasks { get; init; } = [];
}
