namespace QuorVale.Runtime;

/// <summary>
/// Plays one state of a controller at a time. Leaving a state puts back its first frame, and directors override the animator.
/// Without a controller it is only something to bind tracks to.
/// </summary>
public sealed class Animator : Behaviour
{
    private TimelinePlayback? _playback;
    private double _time;
    private bool _isAtRest;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                Rebind();
            }
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorState? State { get; private set; }

    /// <summary>Starts the state of that name from its beginning; a name that the controller lacks is ignored.</summary>
    public void SetTrigger(string name)
    {
        if (IsActiveAndEnabled && Controller?.Find(name) is { } state)
        {
            Enter(state);
        }
    }

    /// <summary>Goes back to the beginning of the first state.</summary>
    public void Rebind() => Enter(Controller?.Entry);

    /// <summary>Moves the current state on and shows it.</summary>
    public void Advance(float seconds)
    {
        if (_isAtRest || State is not { } state || _playback is not { } playback)
        {
            return;
        }

        var from = _time;
        _time = playback.TimeAfter(from, seconds, state.Loops);
        playback.Advance(from, seconds, state.Loops);
        if (state.Loops || playback != _playback || _time < state.Timeline.Duration)
        {
            return;
        }

        _isAtRest = true;
        if (state.Next is { } next)
        {
            SetTrigger(next);
        }
    }

    protected override void OnEnable() => Rebind();

    protected override void OnUpdate() => Advance(Clock.DeltaTime * Speed);

    protected override void OnDisable() => Enter(null);

    private void Enter(AnimatorState? state)
    {
        _playback?.Evaluate(0);
        _playback?.Stop();
        (State, _time, _isAtRest) = (state, 0, false);
        _playback = state is null ? null : new TimelinePlayback(state.Timeline, null, _ => this);
        _playback?.Evaluate(0);
    }
}
