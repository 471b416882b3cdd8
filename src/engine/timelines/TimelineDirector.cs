namespace QuorVale.Runtime;

/// <summary>
/// Plays a timeline and knows which object each track drives. Directors are evaluated in the order they were started, so the
/// latest wins where two drive one target. Disabling a director stops it.
/// </summary>
public sealed class TimelineDirector : Behaviour
{
    private static readonly Roster<TimelineDirector> Playing = new();

    [Authored]
    private readonly Dictionary<Track, SceneNode?> _bindings = [];

    private TimelinePlayback? _playback;
    private TaskCompletionSource? _finished;
    private double _time;
    private bool _isTimeChosen;
    private int _advancedInFrame = -1;

    static TimelineDirector()
    {
        FrameLoop.Add(FramePhase.Timelines, AdvanceAll);
        ProcessState.OnReset(Playing.Clear);
    }

    public event Action<TimelineDirector>? Paused;

    /// <summary>Raised at once when a play is stopped, or ends with <see cref="WrapMode.None"/>.</summary>
    public event Action<TimelineDirector>? Stopped;

    /// <summary>The asset. Setting it binds the tracks that name a target, and keeps the time and the play state.</summary>
    public Timeline? Timeline
    {
        get;
        set
        {
            EndPlayback();
            field = value;
            foreach (var track in value?.OutputTracks ?? [])
            {
                _bindings.TryAdd(track, track.AuthoredTarget);
            }
        }
    }

    /// <summary>Plays from the start every time the object is activated or instantiated.</summary>
    public bool PlayOnEnable { get; set; }

    public WrapMode Wrap { get; set; }

    public DirectorUpdateMode UpdateMode { get; set; }

    public double Speed { get; set; } = 1;

    /// <summary>Where a play begins unless <see cref="Time"/> was set since the last stop.</summary>
    public double InitialTime { get; set; }

    /// <summary>Seconds. Setting it shows nothing until the next frame or <see cref="Evaluate"/>.</summary>
    public double Time
    {
        get => _time;
        set => (_time, _isTimeChosen) = (value, true);
    }

    public double Duration => Timeline?.Duration ?? 0;

    public PlayState State { get; private set; }

    public bool IsPlaying => State == PlayState.Playing;

    public SceneNode? GetBinding(Track track) => _bindings.GetValueOrDefault(track);

    public void SetBinding(Track track, SceneNode? target) => _bindings[track] = target;

    /// <summary>Starts a stopped director, resumes a paused one and lets a playing one go on.</summary>
    public void Play()
    {
        if (Timeline is null || IsDestroyed)
        {
            return;
        }

        if (State == PlayState.Stopped)
        {
            EndPlayback();
            _time = _isTimeChosen ? _time : InitialTime;
        }

        State = PlayState.Playing;
        Playing.Remove(this);
        Playing.Add(this);
    }

    /// <summary>Plays from the start whatever the state, and shows the first frame at once.</summary>
    public void Restart()
    {
        Stop();
        Play();
        Evaluate();
    }

    /// <summary>Restarts, and completes when the play stops or comes to hold at its end.</summary>
    public Task PlayAsync()
    {
        Restart();
        return IsPlaying ? (_finished ??= new TaskCompletionSource()).Task : Task.CompletedTask;
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        State = PlayState.Paused;
        Playing.Remove(this);
        Paused?.Invoke(this);
    }

    public void Resume()
    {
        if (State == PlayState.Paused)
        {
            Play();
        }
    }

    /// <summary>Leaves everything as the last frame showed it; the next play begins anew.</summary>
    public void Stop()
    {
        var wasRunning = State != PlayState.Stopped;
        var finished = TakeFinished();
        (State, _isTimeChosen) = (PlayState.Stopped, false);
        Playing.Remove(this);
        EndPlayback();
        if (wasRunning)
        {
            Stopped?.Invoke(this);
        }

        finished?.SetResult();
    }

    /// <summary>Shows the current time at once, in any state.</summary>
    public void Evaluate()
    {
        if (Playback() is { } playback)
        {
            playback.Evaluate(playback.TimeAfter(_time, 0, Wrap == WrapMode.Loop));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private static void AdvanceAll()
    {
        // The count is read anew each time, so that a director that another one activates is shown in the same frame.
        Playing.Compact();
        for (var slot = 0; slot < Playing.SlotCount; slot++)
        {
            var director = Playing[slot];
            try
            {
                director?.Advance();
            }
            catch (Exception failure)
            {
                Log.Error($"{director}: {failure}");
                director?.Stop();
            }
        }
    }

    private void Advance()
    {
        if (IsDestroyed || Playback() is not { } playback)
        {
            Stop();
            return;
        }

        if (UpdateMode == DirectorUpdateMode.Manual || _advancedInFrame == Clock.FrameCount)
        {
            Evaluate();
            return;
        }

        _advancedInFrame = Clock.FrameCount;
        var (from, loops) = (_time, Wrap == WrapMode.Loop);
        var seconds = Speed * (UpdateMode == DirectorUpdateMode.UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        _time = playback.TimeAfter(from, seconds, loops);
        playback.Advance(from, seconds, loops);

        // Tracks and markers may have moved the time, or stopped or restarted the play.
        if (loops || !IsPlaying || playback != _playback || _time < Duration)
        {
            return;
        }

        if (Wrap == WrapMode.None)
        {
            Stop();
        }
        else
        {
            TakeFinished()?.SetResult();
        }
    }

    private TimelinePlayback? Playback() => Timeline is null ? null : _playback ??= new TimelinePlayback(Timeline, this, GetBinding);

    private void EndPlayback()
    {
        var playback = _playback;
        _playback = null;
        playback?.Stop();
    }

    private TaskCompletionSource? TakeFinished()
    {
        var finished = _finished;
        _finished = null;
        return finished;
    }
}
