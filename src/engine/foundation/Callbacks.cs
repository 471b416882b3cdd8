namespace QuorVale.Runtime;

/// <summary>
/// An event with two kinds of listener. Those bound by a template come first, are copied into its instances and stay for good;
/// those added while the game runs belong to one instance and can be cleared together.
/// </summary>
[Authored]
public abstract class CallbackList<TDelegate>
    where TDelegate : Delegate
{
    protected TDelegate? Bound { get; private set; }

    [field: Transient]
    protected TDelegate? Added { get; private set; }

    public void Bind(TDelegate listener) => Bound = (TDelegate)Delegate.Combine(Bound, listener);

    public void AddListener(TDelegate listener) => Added = (TDelegate)Delegate.Combine(Added, listener);

    public void RemoveListener(TDelegate listener) => Added = (TDelegate?)Delegate.Remove(Added, listener);

    /// <summary>Removes the added listeners and keeps the bound ones.</summary>
    public void RemoveAllListeners() => Added = null;
}

/// <inheritdoc/>
public sealed class Callbacks : CallbackList<Action>
{
    public void Invoke()
    {
        Bound?.Invoke();
        Added?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class Callbacks<T> : CallbackList<Action<T>>
{
    public void Invoke(T value)
    {
        Bound?.Invoke(value);
        Added?.Invoke(value);
    }
}
