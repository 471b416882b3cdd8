using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Advances the director beside it by hand at a time scale, and reports the director's time every frame.</summary>
public sealed class TimelineDirectorHelper : Behaviour
{
    internal const float Epsilon = 0.001f;

    private readonly List<Action<double>> _registeredActions = [];
    private Action<double>? _onUpdate;

    /// <summary>Raised every frame with the director's time.</summary>
    public event Action<double> Updated
    {
        add
        {
            _onUpdate += value;
            _registeredActions.Add(value);
        }

        remove
        {
            _onUpdate -= value;
            _registeredActions.Remove(value);
        }
    }

    public TimelineDirector? TimelineDirector => field ??= Get<TimelineDirector>();

    public IReadOnlyList<Action<double>> RegisteredActions => _registeredActions;

    /// <summary>Any value but 1 takes the director off the game clock, and 1 does not put it back.</summary>
    [Transient]
    public float TimeScale
    {
        get;
        set
        {
            field = value;
            if (MathF.Abs(value - 1) > Epsilon)
            {
                TimelineDirector?.UpdateMode = DirectorUpdateMode.Manual;
            }
        }
    } = 1f;

    public double StartTime { get; set; }

    public double EndTime { get; set; }

    protected override void OnUpdate()
    {
        if (TimelineDirector is not { IsDestroyed: false } director)
        {
            return;
        }

        if (director.UpdateMode == DirectorUpdateMode.Manual)
        {
            director.Time += Clock.DeltaTime * TimeScale;
            director.Evaluate();
        }

        _onUpdate?.Invoke(director.Time);
    }
}
