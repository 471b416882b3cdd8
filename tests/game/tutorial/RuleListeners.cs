using QuorVale.Core;
using QuorVale.Tutorial;

// The rule manager finds listener kinds by their full name, in this namespace.
namespace QuorVale.TutorialSystem;

/// <summary>Stands for a listener that the game would feed with the player's level.</summary>
public sealed class PlayerLevelRuleListener() : StandInRuleListener<PlayerLevelRuleListener, int>(1);

/// <summary>Stands for a listener that the game would tell when the main tutorial is over.</summary>
public sealed class FinishFTUERuleListener() : StandInRuleListener<FinishFTUERuleListener, bool>(false);

/// <summary>Stands for a listener that the game would feed with the player's balance, which goes down as well as up.</summary>
public sealed class HasCurrencyAmountRuleListener() : StandInRuleListener<HasCurrencyAmountRuleListener, int>(0);

/// <summary>A listener kind that cannot be made.</summary>
public sealed class RuneAmountRuleListener : BaseTutorialRuleListener<int>
{
    public RuneAmountRuleListener()
        : base(0) => throw new InvalidOperationException("no rune book");

    public override float GetTaskProgress(int taskId) => 0;
}

/// <summary>A listener that a test feeds by hand, found in the service locator under its own kind.</summary>
public abstract class StandInRuleListener<TSelf, TValue> : BaseTutorialRuleListener<TValue>
    where TSelf : StandInRuleListener<TSelf, TValue>
{
    protected StandInRuleListener(TValue initial)
        : base(initial) => ServiceLocator.Set((TSelf)this);

    public override float GetTaskProgress(int taskId) => 0;
}
