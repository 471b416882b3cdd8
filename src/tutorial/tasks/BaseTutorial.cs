/*
 * Holds the id and status of a task or step and passes each ChangeState to the listeners, together
 * with the object itself.
 */
using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>What tasks and steps share: a status whose listeners hear every change at once.</summary>
public abstract class BaseTutorial<TSelf>(int id)
    where TSelf : BaseTutorial<TSelf>
{
    private readonly Signal<TutorialStatus, TSelf> _stateChanged = new();

    public int ID => id;
    public TutorialStatus Status { get; private set; }
    public bool IsComplete => Status == TutorialStatus.Complete;

    /// <summary>
    /// The status is stored first, so listeners that read it see the new one. Setting the same
    /// status again dispatches again.
    /// </summary>
    public void ChangeState(TutorialStatus status)
    {
        Status = status;
        _stateChanged.Dispatch(status, (TSelf)this);
    }

    public void OnStateChangeListener(Action<TutorialStatus, TSelf> callback) => _stateChanged.AddListener(callback);

    public void RemoveStateChangeListener(Action<TutorialStatus, TSelf> callback) => _stateChanged.RemoveListener(callback);

    public void RemoveAllListener() => _stateChanged.RemoveAllListeners();
}
