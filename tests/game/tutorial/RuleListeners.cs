using QuorVale.Core;

// The rule manager finds listener kinds by name in the tutorial's own namespace.
namespace QuorVale.Tutorial;

/// <summary>Stands for a listener that the game would feed with the player's level.</summary>
public sealed class PlayerLevelRuleListener : BaseTutorialRuleListener<int>
{
    public PlayerLevelRuleListener()
        : base(1) => ServiceLocator.Set(this);

    public override float GetTaskProgress(int taskId) => 0;
}

/// <summary>Stands for a listener that the game would tell when the main tutorial is over.</summary>
public sealed class FinishFTUERuleListener : BaseTutorialRuleListener<bool>
{
    public FinishFTUERuleListener()
        : base(false) => ServiceLocator.Set(this);

    public override float GetTaskProgress(int taskId) => 0;
}
