namespace QuorVale.Runtime;

/// <summary>Says what happens when a timeline sends a signal to this object.</summary>
public sealed class SignalReceiver : Component
{
    [Authored]
    private readonly OrderedDictionary<SignalAsset, Callbacks> _reactions = [];

    public IReadOnlyList<SignalAsset> RegisteredSignals => _reactions.Keys;

    public Callbacks? GetReaction(SignalAsset signal) => _reactions.GetValueOrDefault(signal);

    /// <summary>Registers a signal, with a listener that instances of the template inherit.</summary>
    public SignalReceiver On(SignalAsset signal, Action? listener = null)
    {
        _reactions.TryAdd(signal, new Callbacks());
        if (listener is not null)
        {
            _reactions[signal].Bind(listener);
        }

        return this;
    }
}
