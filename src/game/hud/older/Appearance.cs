using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;

namespace QuorVale.Game.Hud.Older;

/// <summary>The timelines with which the older widgets come, go and step back. They move a face, leaving its root to the panel.</summary>
internal static class Appearance
{
    private const float FadedAlpha = 0.45f;

    public static TimelineDirector Intro(SceneNode face) =>
        Cue.Of("Intro", Animate(face).FadeIn(0, Pace.Leave).Scale((0, 0.6f), (Pace.Enter, 1, Ease.OutBack)));

    public static TimelineDirector Outro(SceneNode face) => Cue.Of("Outro", Animate(face).Scale((0, 1), (Pace.Leave, 0, Ease.InQuad)));

    public static TimelineDirector FadeOut(SceneNode face) => Cue.Of("FadeOut", Animate(face).Alpha((0, 1), (Pace.Enter, FadedAlpha)));

    public static TimelineDirector Highlight(SceneNode rim) =>
        Cue.Of("Highlight", Animate(rim).Alpha((0, 0), (Pace.Press, 1), (Pace.CountUp, 1), (Pace.CountUp + Pace.Pop, 0)));

    /// <summary>Wraps a face, unseen at first, in a root of the given size that holds its intro and outro.</summary>
    public static Parts Around(string name, float width, float height, SceneNode face)
    {
        var group = face.Stretched().SceneObject.Add(new CanvasGroup { Alpha = 0 });
        var (intro, outro) = (Intro(face), Outro(face));
        return new(Kit.Box(name, face, intro, outro).Sized(width, height), group, intro, outro);
    }

    public sealed record Parts(SceneObject Root, CanvasGroup Face, TimelineDirector Intro, TimelineDirector Outro);
}
