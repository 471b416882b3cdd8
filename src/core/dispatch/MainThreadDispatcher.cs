/*
 * Hands work over to the main thread through a locked queue. Dispatch wraps a plain action in a
 * routine and enqueues it from the calling thread; OnUpdate later empties the queue and starts
 * each routine. Instance throws until OnCreate has run on some dispatcher, and Exists lets callers
 * check first.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Queues work from any thread and starts it in its next update. The first one made survives scene loads.</summary>
public class MainThreadDispatcher : Behaviour, IMainThreadDispatcher
{
    private const string Missing = "MainThreadDispatcher could not find the MainThreadDispatcher object. "
        + "Please ensure you have added the Dispatcher Template to your scene.";

    private static MainThreadDispatcher? _instance;

    private readonly Queue<IEnumerator> _executionQueue = [];

    public static MainThreadDispatcher Instance => _instance ?? throw new InvalidOperationException(Missing);

    public static bool Exists() => _instance is not null;

    public virtual void Dispatch(IEnumerator routine)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(routine);
        }
    }

    public virtual void Dispatch(Action? action) => Dispatch(0f, action);

    /// <summary>
    /// ActionWrapper is an iterator, so calling it here runs none of its body; the delay and the
    /// action wait until the routine is started.
    /// </summary>
    public virtual void Dispatch(float delay, Action? action) => Dispatch(ActionWrapper(delay, action));

    protected override void OnCreate()
    {
        if (_instance is null)
        {
            _instance = this;
            Scenes.KeepAcrossLoads(this);
        }
    }

    protected override void OnUpdate()
    {
        // Other threads block in Dispatch until the drain ends. The lock is re-entrant, so work
        // dispatched on this thread meanwhile joins the same drain.
        lock (_executionQueue)
        {
            // A routine logs its own failure, so one bad item does not end the drain.
            while (_executionQueue.TryDequeue(out var routine))
            {
                StartRoutine(routine);
            }
        }
    }

    protected override void OnDestroy()
    {
        // A second dispatcher never took the static slot, so its destruction must leave the first
        // one registered.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static IEnumerator ActionWrapper(float delay, Action? action)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        action?.Invoke();
    }
}
