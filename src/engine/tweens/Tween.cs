using System.Numerics;
using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>
/// A change over time that starts by itself on the frame loop. It ends when it completes, is killed or loses its target,
/// and awaiting it ends then too. Tweens never stop one another; <see cref="TweenSettings"/> has the fluent settings.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Summed frame times fall a hair short of the round durations that callers ask for.
    private const float Tolerance = 1e-5f;

    private TaskCompletionSource? _ended;
    private float _elapsed;
    private int _pass;

    public event Action? Updated;

    public event Action? Completed;

    /// <summary>Raised when the tween ends for any reason, after <see cref="Completed"/> if it ran to its end.</summary>
    public event Action? Killed;

    /// <summary>The seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; set; }

    /// <summary>The number of passes, or <see cref="Forever"/>.</summary>
    public int Loops { get; set; } = 1;

    public LoopMode LoopMode { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public double Overshoot { get; set; } = Easing.DefaultOvershoot;

    /// <summary>Maps progress to the share of the way, in place of <see cref="Ease"/>.</summary>
    public Curve? EaseCurve { get; set; }

    public bool IgnoresTimeScale { get; set; }

    public object? Id { get; set; }

    /// <summary>The scene object or component whose destruction kills the tween.</summary>
    public EngineObject? Target { get; set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Completes when the tween ends for any reason.</summary>
    public Task Ended => IsActive ? (_ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    /// <summary>The seconds from start to completion, with the delay and all passes.</summary>
    public float Length => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(Loops, 1);

    /// <summary>Set once a sequence has taken the tween over from the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal bool IsScheduled { get; set; }

    private protected Tween(float duration)
    {
        Duration = Math.Max(duration, 0);
        TweenRunner.Schedule(this);
    }

    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    /// <summary>Counts in whole numbers. (It has its own name so that a literal 0 or 1 cannot pick it by accident.)</summary>
    public static ValueTween<int> Count(int from, int to, float seconds, Action<int> set) =>
        new(() => from, set, to, seconds, (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    /// <summary>Takes a property from whatever it is when the tween starts to a new value.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float to, float seconds) =>
        new(get, set, to, seconds, float.Lerp);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(get, set, to, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(get, set, to, seconds, Vector3.Lerp);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(get, set, to, seconds, Color.Lerp);

    public static Sequence Sequence() => new();

    /// <summary>Calls an action later.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>Kills, without completing them, the running tweens that have this id.</summary>
    public static void KillAll(object id) => TweenRunner.KillWhere(tween => id.Equals(tween.Id));

    public TaskAwaiter GetAwaiter() => Ended.GetAwaiter();

    /// <summary>Ends the tween where it is.</summary>
    public void Kill()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        var ended = _ended;
        _ended = null;
        try
        {
            OnKilled();
            Killed?.Invoke();
        }
        finally
        {
            ended?.SetResult();
        }
    }

    /// <summary>Jumps to the end. An endless tween has none, and is only killed.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (float.IsFinite(Length))
        {
            Advance(Length);
        }
        else
        {
            Kill();
        }
    }

    /// <summary>Plays again from the beginning, delay included, even after the tween has ended.</summary>
    public void Restart()
    {
        Revive();
        Seek(-1);
        TweenRunner.Schedule(this);
    }

    internal void Advance(float seconds)
    {
        Seek(_elapsed + seconds >= Length - Tolerance ? Length : _elapsed + seconds);
        if (IsComplete)
        {
            Kill();
        }
    }

    /// <summary>Shows the state at a time since the start. Sequences also seek backwards, which arms the callbacks again.</summary>
    internal void Seek(float time)
    {
        if (Target is { IsDestroyed: true })
        {
            Kill();
        }

        if (!IsActive || (IsComplete && time >= Length))
        {
            return;
        }

        var hadBegun = _elapsed > Delay || IsComplete;
        var isAtEnd = time >= Length;
        _elapsed = Math.Clamp(time, 0, Length);
        IsComplete = false;
        if (!hadBegun && !isAtEnd && time <= Delay)
        {
            return;
        }

        ShowPassAt(time - Delay, isAtEnd);
        Updated?.Invoke();
        if (!isAtEnd || !IsActive)
        {
            return;
        }

        IsComplete = true;
        Completed?.Invoke();
    }

    internal virtual void Revive() => IsActive = true;

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Shows the state at a time within one pass; a time below 0 is the state before the pass began.</summary>
    private protected abstract void Show(float time);

    private protected float ShareAt(float time)
    {
        var progress = time < 0 ? 0 : time >= Duration ? 1 : time / Duration;
        if (EaseCurve is { Keys.Count: > 0 })
        {
            return EaseCurve.Evaluate(progress * EaseCurve.End);
        }

        return progress is 0 or 1 ? progress : Ease.Evaluate(progress, Overshoot);
    }

    private void ShowPassAt(float time, bool isAtEnd)
    {
        if (!isAtEnd && time <= 0)
        {
            _pass = 0;
            Show(-1);
            return;
        }

        var pass = isAtEnd ? Math.Max(Loops, 1) - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (pass > _pass)
        {
            // The pass that was left behind is finished first, so that nothing at its end is skipped.
            Show(RunsBackwards(_pass) ? 0 : Duration);
            if (LoopMode == LoopMode.Restart)
            {
                Show(-1);
            }
        }

        _pass = pass;
        var within = isAtEnd ? Duration : pass == 0 ? time : time - pass * Duration;
        Show(RunsBackwards(pass) ? Duration - within : within);
    }

    private bool RunsBackwards(int pass) => LoopMode == LoopMode.BackAndForth && pass % 2 == 1;
}
