using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Drives one director, and routes its timeline's signals to listeners by name.</summary>
public class TimelineNode : Behaviour
{
    private readonly Dictionary<string, SignalStruct> _signals = [];
    private bool _isTableBuilt;

    /// <summary>The one beside it when not given.</summary>
    public TimelineDirector? TweenAnimation { get; set; }

    public bool AutoPlay { get; set; }

    public bool ResetOnAwake { get; set; }

    public bool LogsSignals { get; set; }

    /// <summary>Hears that the play has stopped.</summary>
    public delegate void AnimationCompleted();

    /// <summary>Hears a new speed of the play.</summary>
    public delegate void AnimationSpeedChanged(float speed);

    /// <summary>Hears a signal of the timeline, by its name and its asset.</summary>
    public delegate void SignalEvent(string signalName, SignalAsset signalAsset);

    public AnimationCompleted? OnCompletedEvent { get; set; }

    /// <summary>Raised at the next stop only.</summary>
    public AnimationCompleted? OnCompletedOnceEvent { get; set; }

    /// <summary>For whoever follows the play's speed. <see cref="SetSpeed"/> changes the speed without raising it.</summary>
    public AnimationSpeedChanged? OnSpeedChangedEvent { get; set; }

    public SignalReceiver? Receiver { get; private set; }

    [field: Transient]
    public bool IsPlaying { get; set; }

    public void DoIt(bool reset = true)
    {
        if (TweenAnimation is not { } director)
        {
            return;
        }

        if (reset)
        {
            SkipToTime(0);
        }

        IsPlaying = true;
        director.Play();
    }

    public void StopIt(bool reset = true)
    {
        if (TweenAnimation is not { } director)
        {
            return;
        }

        director.Stop();
        if (reset)
        {
            SkipToTime(0);
        }

        IsPlaying = false;
    }

    public void PauseIt() => TweenAnimation?.Pause();

    public void ResumeIt() => TweenAnimation?.Resume();

    public void SkipToTime(double time)
    {
        TweenAnimation?.Time = time;
        TweenAnimation?.Evaluate();
    }

    /// <summary>The frame's time is counted in single precision.</summary>
    public void SkipToFrame(int frame) => SkipToTime(frame / (float)(TweenAnimation?.Timeline?.FrameRate ?? Timeline.DefaultFrameRate));

    public void SetSpeed(float speed) => TweenAnimation?.Speed = speed;

    public virtual SignalStruct? GetAnim(string? signalName)
    {
        InitEventListeners();
        return _signals.GetValueOrDefault(signalName ?? "");
    }

    public virtual void RegisterSignal(string? signalName, SignalEvent? listener)
    {
        UnregisterSignal(signalName, listener);
        GetAnim(signalName)?.Signals += listener;
    }

    public virtual void UnregisterSignal(string? signalName, SignalEvent? listener) =>
        GetAnim(signalName)?.Signals -= listener;

    public virtual void UnregisterSignal(string? signalName) => GetAnim(signalName)?.Signals = null;

    /// <summary>For good: the node hears no signal and no stop afterwards.</summary>
    public void ResetAllEvents()
    {
        foreach (var signal in Receiver?.RegisteredSignals ?? [])
        {
            Receiver?.GetReaction(signal)?.RemoveAllListeners();
        }

        TweenAnimation?.Stopped -= OnStopped;
        (OnCompletedEvent, OnCompletedOnceEvent, OnSpeedChangedEvent) = (null, null, null);
    }

    protected override void OnCreate()
    {
        TweenAnimation ??= Get<TimelineDirector>();
        if (TweenAnimation is null)
        {
            Log.Error(UITimelineController.NoDirector);
        }

        if (ResetOnAwake)
        {
            SkipToTime(0);
        }

        InitEventListeners();
        TweenAnimation?.Stopped += OnStopped;
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            DoIt();
        }
    }

    protected override void OnDestroy() => ResetAllEvents();

    private void InitEventListeners()
    {
        if (_isTableBuilt)
        {
            return;
        }

        _isTableBuilt = true;
        Receiver = GetOrAdd<SignalReceiver>();
        foreach (var signal in Receiver.RegisteredSignals)
        {
            Receiver.GetReaction(signal)?.AddListener(() => OnSignalCalled(signal));
            _signals[signal.Name] = new SignalStruct(Name, signal);
        }
    }

    private void OnSignalCalled(SignalAsset signal)
    {
        if (LogsSignals)
        {
            Log.Info($"Trigger: signalName = {signal.Name}");
        }

        GetAnim(signal.Name)?.Signals?.Invoke(signal.Name, signal);
    }

    private void OnStopped(TimelineDirector director)
    {
        IsPlaying = false;
        OnCompletedEvent?.Invoke();
        OnCompletedOnceEvent?.Invoke();
        OnCompletedOnceEvent = null;
    }

    /// <summary>One routed signal and its listeners.</summary>
    /// <param name="Name">That of the node's object.</param>
    public sealed record SignalStruct(string Name, SignalAsset SignalAsset)
    {
        public SignalEvent? Signals { get; set; }
    }
}
