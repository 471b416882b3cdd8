namespace QuorVale.Runtime;

/// <summary>A stretch of time on a track; custom tracks derive from it to say what happens there.</summary>
public class Clip(double start, double duration)
{
    public string DisplayName { get; set; } = "";

    public double Start { get; } = start;

    public double Duration { get; } = duration;

    public double End => Start + Duration;

    /// <summary>The seconds over which the clip's weight rises from 0 to 1.</summary>
    public double BlendIn { get; set; }

    public double BlendOut { get; set; }
}

/// <summary>A clip that hands each play a behaviour of its own, which a <see cref="ClipMixer{TBehaviour}"/> runs.</summary>
public abstract class Clip<TBehaviour>(double start, double duration) : Clip(start, duration)
{
    public abstract TBehaviour CreatePlayable();
}
