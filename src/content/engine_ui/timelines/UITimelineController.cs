using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Plays the timeline beside it, with the player's input off meanwhile.</summary>
public class UITimelineController : Behaviour
{
    internal const string NoDirector = "No UI tween animation is available";

    private TimelineDirector? _director;
    private bool _holdsLock;

    public event Action? OnAnimationCompleted;

    public bool LockInput { get; set; } = true;

    private string LockName => $"{nameof(UITimelineController)} {InstanceId}";

    /// <summary>
    /// With nothing to play it completes at once, so that nobody waits for ever. A play that is under way is stopped first, and
    /// that stop completes it like any other, and gives the input back.
    /// </summary>
    public void StartPlay()
    {
        if (_director is not { Timeline: not null, IsActiveAndEnabled: true } director)
        {
            OnAnimationCompleted?.Invoke();
            return;
        }

        HoldLock(LockInput);
        director.Stop();
        director.Restart();
    }

    protected override void OnCreate()
    {
        _director = Get<TimelineDirector>();
        _director?.Stopped += OnStopped;
        if (_director is null)
        {
            Log.Error(NoDirector);
        }
    }

    protected override void OnDestroy()
    {
        _director?.Stopped -= OnStopped;
        HoldLock(false);
    }

    private void OnStopped(TimelineDirector director)
    {
        HoldLock(false);
        OnAnimationCompleted?.Invoke();
    }

    // A named lock, so that of two timelines that overlap the first to end does not free the input.
    private void HoldLock(bool hold)
    {
        if (hold != _holdsLock)
        {
            _holdsLock = hold;
            (hold ? InputLocker.FreeLockAdd : (Action<string>)InputLocker.FreeLockRemove)(LockName);
            Input.EventsEnabled = !InputLocker.IsInputLocked;
        }
    }
}
