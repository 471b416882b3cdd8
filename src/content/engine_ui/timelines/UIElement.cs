/*
 * Runs one intro and one outro timeline, never both by request at the same time. A request sets
 * its busy flag, then starts the controller at once or through a delayed tween, and the
 * controller's completion event, hooked up in OnCreate, clears the flag. OnCreate therefore has to
 * run before the first request, or the completion goes unheard and the flag stays set.
 */
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Plays its intro or outro after a delay, and drops a request that comes while it is busy.</summary>
public class UIElement : TillerIncComponent, IUIElement
{
    public required UITimelineController IntroAnimation { get; init; }

    public required UITimelineController OutroAnimation { get; init; }

    public float IntroDelay { get; set; }

    public float OutroDelay { get; set; }

    public bool IsOpening { get; private set; }

    public bool IsClosing { get; private set; }

    public bool UnableToPlay() => IsOpening || IsClosing;

    public virtual void PlayIntroAnim()
    {
        if (!UnableToPlay())
        {
            // Set before Play, since a controller with nothing to play completes inside StartPlay;
            // set afterwards, the flag would stay true and block later requests.
            IsOpening = true;
            Play(IntroAnimation, IntroDelay);
        }
    }

    public virtual void PlayOutroAnim()
    {
        if (!UnableToPlay())
        {
            IsClosing = true;
            Play(OutroAnimation, OutroDelay);
        }
    }

    public virtual void PlaySequence()
    {
    }

    protected override void OnCreate()
    {
        IntroAnimation.OnAnimationCompleted += () => IsOpening = false;
        OutroAnimation.OnAnimationCompleted += () => IsClosing = false;
    }

    private void Play(UITimelineController timeline, float delay)
    {
        // The wait counts as busy too, because the flag is already set. Zero or a negative delay
        // starts in the same call.
        if (delay > 0)
        {
            Tween.After(delay, timeline.StartPlay).TiedTo(this);
        }
        else
        {
            timeline.StartPlay();
        }
    }
}
