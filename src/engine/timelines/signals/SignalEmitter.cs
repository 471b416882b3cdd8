namespace QuorVale.Runtime;

/// <summary>Sends a signal to the receiver on its track's bound object, or else to the one beside the director.</summary>
public sealed class SignalEmitter(double time, SignalAsset? asset) : Marker(time)
{
    public SignalAsset? Asset { get; } = asset;

    protected internal override void Fire(in TimelineFrame frame)
    {
        if (Asset is not null)
        {
            (frame.Bound<SignalReceiver>() ?? frame.Director?.Get<SignalReceiver>())?.GetReaction(Asset)?.Invoke();
        }
    }
}
