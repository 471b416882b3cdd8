using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>
/// Plays the timeline of the director beside it, with input switched off meanwhile. The switch is not counted: the first controller
/// to finish turns input back on. A timeline that holds or loops never finishes.
/// </summary>
public class UIBaseTimelineController : Behaviour
{
    private TaskCompletionSource<bool>? _task;

    public bool LockInput { get; set; } = true;

    public bool autoStart { get; set; } = true;

    public TimelineDirector? Timeline => field ??= Get<TimelineDirector>();

    public bool IsNullTweenTimeline() => Timeline?.Timeline is null;

    /// <summary>Completes when the play ends, however it ends, and at once when there is nothing to play.</summary>
    public async Task<bool> DoPlayAsync()
    {
        StartPlay();
        if (_task is null)
        {
            // A director with nothing to play ends its play at once, and that end turns input on like any other.
            if (Timeline is { Enabled: true, Timeline: null })
            {
                HandleTween(new TaskCompletionSource<bool>());
            }

            return true;
        }

        await _task.Task;
        if (!IsActiveAndEnabled || Timeline is not { IsActiveAndEnabled: true })
        {
            // Cut short by a deactivation or a scene load, which stops the director from inside the destruction. The caller resumes
            // at the next frame's update, when a destroyed modal no longer counts as open: this makes our platform layer behave as
            // the one that the screens are written for, where an awaited play always resumes in the frame loop's update.
            await Wait.NextFrame();
        }

        return true;
    }

    public void StartPlay()
    {
        if (!IsActiveAndEnabled || Timeline is not { Enabled: true, Timeline: not null } director)
        {
            return;
        }

        SetInput(enabled: false);
        director.Stop();
        _task = new TaskCompletionSource<bool>();
        director.Stopped -= OnTweenCompleted;
        director.Stopped += OnTweenCompleted;
        director.Restart();
    }

    /// <summary>
    /// Input comes back before the task completes: here whoever awaits the task resumes within this call and may start the next
    /// locking play at once, which input coming back afterwards would leave unlocked. This makes our platform layer behave as the
    /// one that the screens are written for, where an awaiting caller resumes at the next update.
    /// </summary>
    public void HandleTween(TaskCompletionSource<bool> task)
    {
        SetInput(enabled: true);
        task.TrySetResult(true);
    }

    public void OnTweenCompleted(TimelineDirector director) => EndPlay();

    protected override void OnCreate()
    {
        if (Timeline is null)
        {
            Log.Error("No UI tween animation is available");
        }
    }

    protected override void OnDisable() => EndPlay();

    private void EndPlay()
    {
        if (_task is { } task)
        {
            _task = null;
            HandleTween(task);
        }
    }

    private void SetInput(bool enabled)
    {
        if (LockInput)
        {
            Input.EventsEnabled = enabled;
        }
    }
}
