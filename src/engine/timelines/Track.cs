namespace QuorVale.Runtime;

/// <summary>
/// One named lane of a timeline. Directors share tracks, so a custom track either keeps no state and overrides
/// <see cref="ProcessFrame"/>, or gives each play its own mixer.
/// </summary>
/// <param name="name">The name that code binds and mutes the track by.</param>
/// <param name="target">What a director binds the track to when it is given the timeline.</param>
[Shared]
public abstract class Track(string name, SceneNode? target = null) : ITrackMixer
{
    private readonly List<Clip> _clips = [];
    private readonly List<Marker> _markers = [];

    public string Name { get; } = name;

    public bool Muted { get; set; }

    public IReadOnlyList<Clip> Clips => _clips;

    public IReadOnlyList<Marker> Markers => _markers;

    /// <summary>The time of the last thing on the track.</summary>
    public virtual double End => _clips.Select(clip => clip.End).Concat(_markers.Select(marker => marker.Time)).DefaultIfEmpty().Max();

    internal SceneNode? AuthoredTarget { get; } = target;

    internal GroupTrack? Parent { get; set; }

    internal bool IsSilenced => Muted || Parent is { IsSilenced: true };

    /// <summary>Keyed properties of a scene object or component, on a track named after it unless a name is given.</summary>
    public static AnimationTrack Animate(SceneNode target, string? name = null) => new(name ?? target.Name, target);

    /// <summary>Keyed properties of whatever is bound to the name later; in an <see cref="Animator"/>, of its own object.</summary>
    public static AnimationTrack Animate(string name = "") => new(name);

    /// <summary>Keeps an object active from one time to another, and inactive otherwise.</summary>
    public static ActivationTrack Activate(SceneNode target, double from, double to, string? name = null) =>
        new ActivationTrack(name ?? target.Name, target).During(from, to);

    public static SignalTrack Signals(string name = "Signals") => new(name);

    public static GroupTrack Group(string name, params IEnumerable<Track> tracks) => new(name, tracks);

    public virtual ITrackMixer CreateTrackMixer(TimelineDirector? director) => this;

    public virtual void ProcessFrame(in TimelineFrame frame)
    {
    }

    public virtual void OnStopped(in TimelineFrame frame)
    {
    }

    /// <summary>Adds a clip. Where it overlaps the end of the one before, the two cross-fade.</summary>
    protected void AddClip(Clip clip)
    {
        if (_clips is [.., var previous] && previous.Start < clip.Start && clip.Start < previous.End && previous.End <= clip.End)
        {
            previous.BlendOut = clip.BlendIn = previous.End - clip.Start;
        }

        _clips.Add(clip);
    }

    protected void AddClips(IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
        {
            AddClip(clip);
        }
    }

    protected void AddMarker(Marker marker) => _markers.Add(marker);
}
