using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Makes the timelines of the HUD and the post-match screens, which play when their objects are activated.</summary>
internal static class Cue
{
    public static TimelineDirector Of(string name, params IEnumerable<Track> tracks) =>
        new SceneObject(name).Inactive().Add(new TimelineDirector { PlayOnEnable = true, Timeline = [.. tracks] });

    public static void Replay(this TimelineDirector cue)
    {
        cue.SetActive(false);
        cue.SetActive(true);
    }

    /// <summary>Starts one timeline, unless it is playing, and stops those that would fight it.</summary>
    public static void PlayInstead(this TimelineDirector cue, params ReadOnlySpan<TimelineDirector> others)
    {
        foreach (var other in others)
        {
            other.SetActive(false);
        }

        cue.SetActive(true);
    }

    /// <summary>Keeps a piece unseen until a timeline fades it in.</summary>
    public static T Unseen<T>(this T piece) where T : SceneNode => piece.With(new CanvasGroup { Alpha = 0 });
}
