using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>How far an executor has come with one use.</summary>
public enum ExecutorState
{
    /// <summary>Started, and waiting for the player.</summary>
    Activated,
    Executing,
    Finished,
    Deactivated,
}

/// <summary>Performs one kind of effect.</summary>
public interface IAbilityExecutor
{
    /// <summary>Raised once when an effect has played out, unless it was done within <see cref="Execute"/>.</summary>
    event Action? OnFinishExecutingHandler;

    BehaviorType BehaviorID { get; }

    ExecutorState CurrentState { get; }

    bool CanCancelNow { get; }

    void ResetCurrentState();

    void Execute(IAbilityParameterData? data);

    void CancelExecuting();
}
