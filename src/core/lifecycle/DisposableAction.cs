using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Runs an action once, when disposed, and reports itself when it is dropped without that.</summary>
public sealed class DisposableAction(Action? disposeAction) : IDisposable
{
    private static int _currentRun;

    private readonly int _run = _currentRun;
    private Action? _disposeAction = disposeAction;

    static DisposableAction() => ProcessState.OnReset(() => _currentRun++);

    ~DisposableAction()
    {
        // What a process reset swept away was not leaked by anyone.
        if (_disposeAction is not null && _run == _currentRun)
        {
            Log.Error($"Leaked Disposable Action: ${_disposeAction.Method}");
        }
    }

    /// <summary>Runs the action and then forgets it. An action that throws stays, to run at the next disposal.</summary>
    public void Dispose()
    {
        if (_disposeAction is { } action)
        {
            action();
            _disposeAction = null;
        }

        GC.SuppressFinalize(this);
    }
}
