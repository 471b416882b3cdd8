namespace QuorVale.Core;

/// <summary>The typed listener layer of a signal, whatever the number of values that it carries.</summary>
public abstract class TypedSignal<TCallback> : BaseSignal, ISignal where TCallback : Delegate
{
    private protected TCallback? Listener;
    private protected TCallback? OnceListener;

    public Delegate listener
    {
        get => Listener ??= Silence;
        set => Listener = (TCallback)value;
    }

    /// <summary>A callback that does nothing.</summary>
    protected abstract TCallback Silence { get; }

    public void AddListener(TCallback callback) => AddUnique(ref Listener, callback);

    /// <summary>Listens to the next dispatch only; such a listener cannot be removed on its own.</summary>
    public void AddOnce(TCallback callback) => AddUnique(ref OnceListener, callback);

    public void RemoveListener(TCallback callback) => Listener = (TCallback?)Delegate.Remove(Listener, callback);

    public override void RemoveAllListeners()
    {
        Listener = null;
        OnceListener = null;
        base.RemoveAllListeners();
    }
}
