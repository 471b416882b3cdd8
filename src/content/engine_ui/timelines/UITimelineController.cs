using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Plays the timeline beside it, with the player's input off meanwhile.</summary>
public class UITimelineController : Behaviour
{
    internal const string NoDirector = "No UI tween animation is available";

    private TimelineDirector? _director;
    private bool _isPlaying;
    private bool _holdsLock;

    public event Action? OnAnimationCompleted;

    public bool LockInput { get; set; } = true;

    private string LockName => $"{nameof(UITimelineController)} {InstanceId}";

    /// <summary>With nothing to play it completes at once, so that nobody waits for ever.</summary>
    public void StartPlay()
    {
        // The play that is cut short here has not completed.
        _isPlaying = false;
        if (_director is not { Timeline: not null, IsActiveAndEnabled: true } director)
        {
            OnAnimationCompleted?.Invoke();
            return;
        }

        director.Stop();
        _isPlaying = true;
        HoldLock(LockInput);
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
        if (_isPlaying)
        {
            _isPlaying = false;
            OnAnimationCompleted?.Invoke();
        }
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
