using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Plays cinematics on the field, one instance of each at a time, and holds them still while the game is paused.</summary>
public sealed class TimelineRunner : QuorBehaviour
{
    private readonly OrderedDictionary<TimelineData, TimelineReferenceBinder> _runningTimelineBinderMap = [];
    private double _timelineBeforeDuration;
    private double _timelineTimeWhenPause;

    public bool IsGamePausing { get; private set; }

    /// <summary>Ends with the playback. The instance exists, and can be asked for, as soon as this returns.</summary>
    /// <param name="data">The cinematic.</param>
    /// <param name="autoDestroyTimelineWhenFinish">Clears it at its end; otherwise it holds its last frame.</param>
    /// <param name="overrideTimeline">Clears every other cinematic first.</param>
    /// <param name="doQueueTimeline">Starts it at the time at which the last main cinematic ended, because it begins with that one.</param>
    /// <param name="isMainTimeline">Whether it makes the umpire's calls, and is what a queued cinematic goes on from.</param>
    public async Task RunTimelineData(
        TimelineData data,
        bool autoDestroyTimelineWhenFinish = false,
        bool overrideTimeline = false,
        bool doQueueTimeline = false,
        bool isMainTimeline = false)
    {
        if (overrideTimeline)
        {
            ClearRunningAllTimelines();
        }

        if (data.TimelineTemplate is not { } template)
        {
            Log.Error("Null template timeline");
            return;
        }

        var binder = Begin(data, template, doQueueTimeline);
        await Follow(binder.TargetDirector, isMainTimeline ? binder.Get<TriggerRunnerStatusOnTimeline>() : null);
        if (GetTimelineBinderThatUsingTimelineData(data) != binder)
        {
            return;
        }

        _timelineBeforeDuration = isMainTimeline ? binder.TargetDirector.Duration : _timelineBeforeDuration;
        if (autoDestroyTimelineWhenFinish)
        {
            ClearRunningTimeline(data, removeFromMap: true);
        }
    }

    public TimelineReferenceBinder? GetTimelineBinderThatUsingTimelineData(TimelineData timelineData) =>
        _runningTimelineBinderMap.GetValueOrDefault(timelineData);

    public void ClearRunningTimeline(TimelineData keydata, bool removeFromMap)
    {
        if (GetTimelineBinderThatUsingTimelineData(keydata) is not { } binder)
        {
            return;
        }

        foreach (var proxy in binder.GetListOfProxyBindedToTimeline().Where(proxy => proxy.IsAlive()))
        {
            proxy.Park();
            proxy.SetActiveModelOffScreen(false);
        }

        binder.SceneObject.DestroyNow();
        if (removeFromMap)
        {
            _runningTimelineBinderMap.Remove(keydata);
        }
    }

    public void ClearRunningAllTimelines()
    {
        foreach (var data in _runningTimelineBinderMap.Keys)
        {
            ClearRunningTimeline(data, removeFromMap: false);
        }

        _runningTimelineBinderMap.Clear();
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady() => Subscribe<InGameShareData.GamePlayStatus>(OnGamePause);

    protected override void QuorOnDisable() => ClearRunningAllTimelines();

    /// <summary>
    /// Each frame the end of a held play is looked for first: the frame in which it is reached is neither held for the pause nor
    /// given to the calls of the play.
    /// </summary>
    private async Task Follow(TimelineDirector director, TriggerRunnerStatusOnTimeline? trigger)
    {
        if (!director.IsAlive() || !director.IsPlaying)
        {
            return;
        }

        await Wait.Until(() =>
        {
            if (!director.IsAlive() || IsAtHeldEnd(director))
            {
                return true;
            }

            if (IsGamePausing)
            {
                director.Time = _timelineTimeWhenPause;
            }

            trigger?.TimelineRunAtTime((float)director.Time);
            return !director.IsPlaying;
        });
    }

    private static bool IsAtHeldEnd(TimelineDirector director) => director.Wrap == WrapMode.Hold
        && (director.Time > director.Duration || MathF.Abs((float)director.Time - (float)director.Duration) < float.Epsilon);

    private TimelineReferenceBinder Begin(TimelineData data, SceneObject template, bool isQueued)
    {
        ClearRunningTimeline(data, removeFromMap: true);
        var binder = _runningTimelineBinderMap[data] = template.Instantiate(Transform).Require<TimelineReferenceBinder>();
        if (isQueued)
        {
            binder.TargetDirector.Time = binder.TargetDirector.InitialTime = _timelineBeforeDuration;
        }

        FollowPause(binder.TargetDirector);
        return binder;
    }

    /// <summary>Every cinematic is held at the time of the first one running when the pause began.</summary>
    private void OnGamePause(InGameShareData.GamePlayStatus status)
    {
        IsGamePausing = status.IsPause;
        if (IsGamePausing && _runningTimelineBinderMap.Count > 0)
        {
            _timelineTimeWhenPause = _runningTimelineBinderMap.GetAt(0).Value.TargetDirector.Time;
        }

        foreach (var binder in _runningTimelineBinderMap.Values)
        {
            FollowPause(binder.TargetDirector);
        }
    }

    /// <summary>A director that is not advanced shows the time it is given, and runs on from there once the game resumes.</summary>
    private void FollowPause(TimelineDirector director) => director.UpdateMode = IsGamePausing ? DirectorUpdateMode.Manual : default;
}
