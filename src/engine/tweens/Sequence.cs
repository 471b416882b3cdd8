namespace QuorVale.Runtime;

/// <summary>A tween made of other tweens, pauses and calls, each placed at its own time. Set a tween up before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime = -1;

    internal Sequence() : base(0) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        _lastStart = time;
        Duration = Math.Max(Duration, time + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCall(Action action) => InsertCall(Duration, action);

    public Sequence InsertCall(float time, Action action) => Insert(time, After(0, action));

    internal override void Revive()
    {
        base.Revive();
        foreach (var (_, tween) in _steps)
        {
            tween.Revive();
        }
    }

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in _steps)
        {
            tween.Kill();
        }
    }

    private protected override void Show(float time)
    {
        if (time > 0 && float.IsFinite(Duration) && (Ease != Ease.Linear || EaseCurve is not null))
        {
            time = ShareAt(time) * Duration;
        }

        var isRewinding = time < _shownTime;
        _shownTime = time;
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            // Steps are undone last to first, so that the earliest change of a property has the last word.
            var (start, tween) = _steps[isRewinding ? _steps.Count - 1 - i : i];
            if (time >= start + tween.Length)
            {
                tween.Seek(tween.Length);
            }
            else if (time >= start || isRewinding)
            {
                tween.Seek(time - start);
            }
        }
    }
}
