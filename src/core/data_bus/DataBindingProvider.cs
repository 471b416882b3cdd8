using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Core;

/// <summary>The channel of one payload type: it calls its handlers on each publication and hands newcomers the last value.</summary>
public sealed class DataBindingProvider<T>
{
    private Action<T>? _listenerCallbacks;

    public T? LastValue { get; private set; }

    [MemberNotNullWhen(true, nameof(LastValue))]
    public bool HasValueEverBeenUpdated { get; private set; }

    public IDisposable Bind(Action<T> handler)
    {
        if (HasValueEverBeenUpdated)
        {
            handler(LastValue);
        }

        _listenerCallbacks += handler;
        return new DisposableAction(() => _listenerCallbacks -= handler);
    }

    public void UpdateValue(T value)
    {
        HasValueEverBeenUpdated = true;
        LastValue = value;
        _listenerCallbacks?.Invoke(value);
    }
}
