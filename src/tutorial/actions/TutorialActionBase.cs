using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>What the actions share: their arguments, their completion, and the undoing of a run when it is disposed.</summary>
public abstract class TutorialActionBase(TutorialActionType type) : ITutorialAction
{
    private readonly TaskTokenHelper _waits = new();
    private Action? _onComplete;
    private Action? _undo;

    public TutorialActionType Type => type;
    public string RawValue => Arguments.Value;

    protected static TutorialEnvController Environment => ServiceLocator.Get<TutorialEnvController>();
    protected static TutorialCanvasUI Overlay => TutorialCanvasUI.Required;

    protected TutorialActionArguments Arguments { get; private set; } = new("");

    /// <summary>Whether anybody waits for this run to complete: a sub-action that waits for something else does not.</summary>
    protected bool IsAwaited => _onComplete is not null;
    protected ActionValue Value => new(RawValue);

    public void SetData(TutorialActionArguments data) => Arguments = data;

    public abstract void Execute();

    public void AddOnCompleteListener(Action callback) => _onComplete += callback;

    public void Dispose()
    {
        _onComplete = null;
        _waits.ClearRunningTasks();
        Interlocked.Exchange(ref _undo, null)?.Invoke();
    }

    protected static T? Registered<T>()
        where T : class => CoreDependencyContext.TryGet<T>(out var service) ? service : null;

    protected static T Required<T>()
        where T : class => Registered<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} here.");

    /// <summary>The next sub-action starts within this call, perhaps on this very object, so it comes last in a run.</summary>
    protected void Complete() => _onComplete?.Invoke();

    protected void OnDispose(Action undo) => _undo += undo;

    protected void Listen<T>(Signal<T> signal, Action<T> listener)
    {
        signal.AddListener(listener);
        OnDispose(() => signal.RemoveListener(listener));
    }

    /// <summary>Calls back when the wait is over, unless the run has been disposed by then.</summary>
    protected void After(Func<CancellationToken, Task> wait, Action then)
    {
        Run().Forget();

        async Task Run()
        {
            await wait(_waits.Token);
            then();
        }
    }

    protected void CompleteAfter(float seconds) =>
        After(token => seconds > 0 ? Wait.Seconds(seconds, token) : Task.CompletedTask, Complete);

    protected void SetPointerEffect(SceneObject? target, SceneObject? root = null)
    {
        if (target is not null && Arguments.Effect != TutorialEffect.None)
        {
            Environment.SetHighlightObject(target, Arguments.Pointer, root);
        }
    }

    protected void UnsetPointerEffect(SceneObject? target)
    {
        if (Arguments.Effect != TutorialEffect.None)
        {
            TutorialEnvController.UnSetEffectObject(target, isDestroyEffectObj: true);
        }
    }
}
