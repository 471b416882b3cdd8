using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>An action has failed for good, and those behind it were dropped.</summary>
public sealed class QueueActionFailedSignal : Signal;

/// <summary>Starts the next action when the last has succeeded. Later actions build on earlier ones, so a failure drops them.</summary>
public class QueueActionManager : IQueueActionManager
{
    private readonly Queue<IQueueAction> _queueActions = [];
    private IQueueAction? _currentAction;

    public virtual void Init()
    {
        ServiceLocator.Set<QueueActionFailedSignal>();
        _queueActions.Clear();
        _currentAction = null;
    }

    public virtual void AddAction(IQueueAction action) => _queueActions.Enqueue(action);

    public virtual void RemoveAllAction() => _queueActions.Clear();

    public virtual void DoUpdate()
    {
        if (_currentAction is { IsFinished: false } || !_queueActions.TryDequeue(out _currentAction))
        {
            return;
        }

        _currentAction.Start();
        _currentAction.onFailed += OnActionFailed;
    }

    private void OnActionFailed(Any data)
    {
        _currentAction = null;
        RemoveAllAction();
        ServiceLocator.Get<QueueActionFailedSignal>().Dispatch();
    }
}
