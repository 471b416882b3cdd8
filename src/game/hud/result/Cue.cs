using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Makes the timelines of the post-match screens, which play when their objects are activated.</summary>
internal static class Cue
{
    public static TimelineDirector Of(string name, params IEnumerable<Track> tracks) =>
        new SceneObject(name).Inactive().Add(new TimelineDirector { PlayOnEnable = true, Timeline = [.. tracks] });

    /// <summary>Keeps a piece unseen until a timeline fades it in.</summary>
    public static T Unseen<T>(this T piece) where T : SceneNode => piece.With(new CanvasGroup { Alpha = 0 });
}
