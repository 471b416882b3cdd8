using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>An action has failed for good, and those behind it were dropped.</summary>
public sealed class QueueActionFailedSignal : Signal;

/// <summary>Starts the next action when the last has succeeded. Later actions build on earlier ones, so a failure drops them.</summary>
public class QueueActionManager : IQueueActionManager
{
    /// <summary>Made by <see cref="Init"/>; until then there is no queue to add to.</summary>
    private Queue<IQueueAction>? _queueActions;

    private IQueueAction? _currentAction;

    /// <summary>A fresh failure signal each time, so that listeners of an earlier queue hear nothing of this one.</summary>
    public virtual void Init()
    {
        ServiceLocator.Set(new QueueActionFailedSignal());
        _queueActions = [];
        _currentAction = null;
    }

    public virtual void AddAction(IQueueAction action) =>
        (_queueActions ?? throw new InvalidOperationException("The action queue is added to before it was initialised.")).Enqueue(action);

    public virtual void RemoveAllAction() => _queueActions?.Clear();

    public virtual void DoUpdate()
    {
        if (_currentAction is { IsFinished: false } || _queueActions is null || !_queueActions.TryDequeue(out _currentAction))
        {
            return;
        }

        _currentAction.Start();

        // Two accounts of this step differ, and we read them together. The step itself sets the action's failure callback to the
        // manager's handler; the account of failures says that a final failure reaches both the action's own callback and the
        // manager's. Added beside the caller's callback, the manager's handler keeps both.
        _currentAction.onFailed += OnActionFailed;
    }

    private void OnActionFailed(Any data)
    {
        _currentAction = null;
        RemoveAllAction();
        ServiceLocator.Get<QueueActionFailedSignal>().Dispatch();
    }
}
