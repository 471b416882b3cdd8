using QuorVale.Core;
using QuorVale.Tutorial;

// The rule manager finds listener kinds by their full name, in this namespace.
namespace QuorVale.TutorialSystem;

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

/// <summary>Stands for a listener that the game would feed with the player's balance, which goes down as well as up.</summary>
public sealed class HasCurrencyAmountRuleListener : BaseTutorialRuleListener<int>
{
    public HasCurrencyAmountRuleListener()
        : base(0) => ServiceLocator.Set(this);

    public override float GetTaskProgress(int taskId) => 0;
}

/// <summary>A listener kind that cannot be made.</summary>
public sealed class RuneAmountRuleListener : BaseTutorialRuleListener<int>
{
    public RuneAmountRuleListener()
        : base(0) => throw new InvalidOperationException("no rune book");

    public override float GetTaskProgress(int taskId) => 0;
}
