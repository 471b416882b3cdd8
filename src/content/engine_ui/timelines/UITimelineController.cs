using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Plays the timeline beside it, with the player's input off meanwhile.</summary>
/// <remarks>
/// The engine has one switch for all input events, which stands for the event system that was current when the controller woke.
/// Two timelines that overlap share it: the first to stop switches it on again.
/// </remarks>
public class UITimelineController : Behaviour
{
    internal const string NoDirector = "No UI tween animation is available";

    private TimelineDirector? _director;

    /// <summary>Hears that a play has ended.</summary>
    public delegate void AnimationCompleted();

    public event AnimationCompleted? OnAnimationCompleted;

    public bool LockInput { get; set; } = true;

    /// <summary>
    /// With nothing to play it completes at once, so that nobody waits for ever. A play that is under way is stopped first, and
    /// that stop completes it like any other.
    /// </summary>
    public void StartPlay()
    {
        if (_director is not { Timeline: not null, IsActiveAndEnabled: true } director)
        {
            OnAnimationCompleted?.Invoke();
            return;
        }

        if (LockInput)
        {
            Input.EventsEnabled = false;
        }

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

    protected override void OnDestroy() => _director?.Stopped -= OnStopped;

    private void OnStopped(TimelineDirector director)
    {
        if (LockInput)
        {
            Input.EventsEnabled = true;
        }

        OnAnimationCompleted?.Invoke();
    }
}
