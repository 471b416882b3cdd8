using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>A piece of an older panel that comes and goes by timelines, which play while their objects are active.</summary>
public abstract class AppearingWidget : QuorBehaviour
{
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    public bool IsShow { get; protected set; }

    protected virtual IEnumerable<TimelineDirector> Timelines => [IntroTimeline, OuttroTimeline];

    /// <summary>Also brings back a widget that an outro put away while its data was being set.</summary>
    public void PlayIntro()
    {
        if (!IsShow)
        {
            IsShow = true;
            this.SetActive(true);
            PlayOnly(IntroTimeline);
        }
    }

    public virtual void PlayOuttro() => PlayOutroAsync().Forget();

    public async Task PlayOutroAsync()
    {
        if (IsShow)
        {
            await Disappear();
        }
    }

    protected override void QuorAwake() => PlayOnly(null);

    /// <summary>Runs when an outro is over, unless an intro has begun meanwhile.</summary>
    protected virtual void OnGone()
    {
    }

    protected async Task Disappear()
    {
        IsShow = false;
        PlayOnly(OuttroTimeline);
        await Wait.Seconds(OuttroTimeline.Duration);
        if (this.IsAlive() && !IsShow)
        {
            OnGone();
        }
    }

    private void PlayOnly(TimelineDirector? playing)
    {
        foreach (var timeline in Timelines)
        {
            timeline.SetActive(false);
        }

        playing?.SetActive(true);
    }
}
