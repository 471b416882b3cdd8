/*
 * Wraps each signal in an emitter marker and returns itself, so that calls can be chained.
 */
namespace QuorVale.Runtime;

/// <summary>A track of signal emitters.</summary>
public sealed class SignalTrack(string name, SceneNode? target = null) : Track(name, target)
{
    public SignalTrack At(double time, SignalAsset? signal)
    {
        AddMarker(new SignalEmitter(time, signal));
        return this;
    }
}
