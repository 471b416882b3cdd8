using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A unit of work that is started with arguments, may wait first, and announces its completion.</summary>
public abstract class BaseCommand(float seconds = 0)
{
    private Routine? _waitRoutine;
    private object?[]? _data = [];

    public event Action<BaseCommand>? onComplete;

    public bool inProgress { get; private set; }

    public void Start(params object?[]? arguments)
    {
        if (inProgress)
        {
            return;
        }

        inProgress = true;
        _data = arguments;
        if (seconds <= 0)
        {
            Execute(_data);
            return;
        }

        Log.Info("Time");
        _waitRoutine = ServiceLocator.Get<IRoutineRunner>().StartRoutine(WaitThenExecute(_data));
    }

    public void Complete()
    {
        if (!inProgress)
        {
            return;
        }

        inProgress = false;
        onComplete?.Invoke(this);
    }

    /// <summary>Returns the command to idle. A pending delay is only forgotten: it still does the work when it ends.</summary>
    public virtual void Clean()
    {
        inProgress = false;
        _waitRoutine = null;
    }

    public virtual void SkipToEnd()
    {
        SkipWait();
        Execute(_data);
    }

    /// <summary>Halts the command. It stays in progress until it is cleaned.</summary>
    public virtual void Stop() => SkipWait();

    public void SkipWait()
    {
        if (_waitRoutine is null)
        {
            return;
        }

        ServiceLocator.Get<IRoutineRunner>().StopRoutine(_waitRoutine);
        _waitRoutine = null;
    }

    /// <summary>Starts this command for a parent, which hears of its end once for each time that it subscribed.</summary>
    internal void Run(Action<BaseCommand> whenComplete, object?[]? arguments)
    {
        onComplete += whenComplete;
        Start(arguments);
    }

    /// <summary>Does the work; every implementation ends, at once or later, in <see cref="Complete"/>.</summary>
    protected abstract void Execute(object?[]? arguments);

    private IEnumerator WaitThenExecute(object?[]? arguments)
    {
        yield return Wait.Seconds(seconds);

        Execute(arguments);
        _waitRoutine = null;
    }
}
