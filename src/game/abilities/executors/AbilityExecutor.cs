using QuorVale.Core;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>An executor for one kind of parameter, which serves a side's system for as long as it is enabled.</summary>
public abstract class AbilityExecutor<TData>(BehaviorType behaviorID) : QuorBehaviour, IAbilityExecutor
    where TData : IAbilityParameterData
{
    public event Action? OnFinishExecutingHandler;

    public required AbilitySystem AbilitySystemRef { get; init; }

    public BehaviorType BehaviorID => behaviorID;

    public ExecutorState CurrentState { get; protected set; } = ExecutorState.Deactivated;

    public virtual bool CanCancelNow => false;

    public void ResetCurrentState() => CurrentState = ExecutorState.Deactivated;

    public void Execute(IAbilityParameterData? data)
    {
        if (data is TData own)
        {
            CurrentState = Begin(own);
        }
    }

    public virtual void CancelExecuting()
    {
    }

    /// <summary>Starts the effect, and tells how far it has come.</summary>
    protected abstract ExecutorState Begin(TData data);

    protected void Finish()
    {
        CurrentState = ExecutorState.Finished;
        (var handlers, OnFinishExecutingHandler) = (OnFinishExecutingHandler, null);
        handlers?.Invoke();
    }

    protected override void QuorOnEnable() => AbilitySystemRef.RegisterExecutor(BehaviorID, this);

    protected override void QuorOnDisable() => AbilitySystemRef.UnRegisterExecutor(BehaviorID);
}
