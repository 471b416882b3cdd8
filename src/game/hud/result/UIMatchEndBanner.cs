/*
 * Swaps the entrance and exit timelines, switching one off before the other on, and returns a wait
 * for the caller to await. The entrance waits for its timeline's own Duration, the exit for the
 * seconds passed in.
 */
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The banner that calls the match over.</summary>
public sealed class UIMatchEndBanner : UIModal
{
    public required TimelineDirector TimelineMatchEndIn { get; init; }
    public required TimelineDirector TimelineMatchEndOut { get; init; }

    public Task PlayTimelineIn()
    {
        TimelineMatchEndOut.SetActive(false);
        TimelineMatchEndIn.SetActive(true);
        return Wait.Seconds(TimelineMatchEndIn.Duration);
    }

    public Task PlayTimelineOut(float matchEndOutDuration)
    {
        TimelineMatchEndIn.SetActive(false);
        TimelineMatchEndOut.SetActive(true);
        return Wait.Seconds(matchEndOutDuration);
    }
}
