namespace QuorVale.Runtime;

/// <summary>A moment on a track. It fires when playback passes it, never when the time is set or evaluated.</summary>
public abstract class Marker(double time)
{
    public double Time { get; } = time;

    protected internal abstract void Fire(in TimelineFrame frame);
}
