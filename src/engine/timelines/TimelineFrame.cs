namespace QuorVale.Runtime;

/// <summary>What a track is told each time its timeline is evaluated.</summary>
/// <param name="Director">The director that is playing; none inside an <see cref="Animator"/>.</param>
/// <param name="Binding">The live object bound to the track, if any.</param>
/// <param name="Time">The timeline's time in seconds.</param>
/// <param name="DeltaTime">How far playback has just moved; 0 when the timeline is merely evaluated.</param>
/// <param name="Duration">The timeline's duration.</param>
public readonly record struct TimelineFrame(TimelineDirector? Director, SceneNode? Binding, double Time, double DeltaTime, double Duration)
{
    /// <summary>The binding if it is a <typeparamref name="T"/>, or else such a component beside it.</summary>
    public T? Bound<T>() where T : class => Binding as T ?? Binding?.Get<T>();

    /// <summary>Whether the time is inside the clip. A clip that reaches the timeline's end includes its last instant.</summary>
    public bool IsInside(Clip clip) => Time >= clip.Start && (Time < clip.End || clip.End >= Duration - TimelinePlayback.Tolerance);

    public double LocalTime(Clip clip) => Math.Clamp(Time - clip.Start, 0, clip.Duration);

    /// <summary>1 inside the clip, 0 outside, and in between while it blends in or out.</summary>
    public float WeightOf(Clip clip)
    {
        if (!IsInside(clip))
        {
            return 0;
        }

        var rise = clip.BlendIn > 0 ? (Time - clip.Start) / clip.BlendIn : 1;
        var fall = clip.BlendOut > 0 ? (clip.End - Time) / clip.BlendOut : 1;
        return (float)Math.Clamp(Math.Min(rise, fall), 0, 1);
    }
}
