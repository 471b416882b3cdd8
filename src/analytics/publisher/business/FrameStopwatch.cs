using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Measures on the frame loop's unscaled clock, which never runs backwards.</summary>
internal sealed class FrameStopwatch
{
    private double? _startedAt;

    public bool IsRunning => _startedAt is not null;

    public void Start() => _startedAt ??= Clock.UnscaledTime;

    /// <summary>Stops and resets it, and gives what it had measured.</summary>
    public TimeSpan Take()
    {
        var elapsed = TimeSpan.FromSeconds((Clock.UnscaledTime - _startedAt) ?? 0);
        _startedAt = null;
        return elapsed;
    }
}
