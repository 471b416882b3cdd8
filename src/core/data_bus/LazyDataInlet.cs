namespace QuorVale.Core;

/// <summary>A publisher's handle on the channel of one payload type.</summary>
public sealed class LazyDataInlet<T>
{
    private DataBindingProvider<T>? _provider;

    public void UpdateValue(T value) => (_provider ??= DataBindingRegistry.Instance.RegisterDataProvider<T>()).UpdateValue(value);

    /// <summary>Forgets the channel; the next publication looks it up again.</summary>
    public void Dispose() => _provider = null;
}
