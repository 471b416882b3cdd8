using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>What every modal needs around its content: a canvas, a raycaster, and the players of its intro and outro.</summary>
public static class ModalFrame
{
    /// <summary>A frame that fades in and out. The first layer should stop the pointer.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneNode> layers)
    {
        var root = Kit.RootCanvas(name, sortingOrder: 0, layers).With(new CanvasGroup()).SceneObject;
        return root.WithTransitions([Track.Animate(root).FadeIn(0, Pace.Enter / 2)], [Track.Animate(root).FadeOut(0, Pace.Leave)]);
    }

    extension<T>(T frame) where T : SceneNode
    {
        /// <summary>Adds tracks to the intro. Input is locked until the last of them has ended.</summary>
        public T Entering(params IEnumerable<Track> tracks) => frame.Also(root => Extend(root, Transitions.IntroName, tracks));

        public T Leaving(params IEnumerable<Track> tracks) => frame.Also(root => Extend(root, Transitions.OutroName, tracks));
    }

    private static void Extend(SceneNode frame, string playerName, IEnumerable<Track> tracks)
    {
        var director = frame.Transform.Find(playerName)?.Get<TimelineDirector>()
            ?? throw new InvalidOperationException($"{frame.Name} is not the root of a modal frame.");
        director.Timeline = [.. director.Timeline ?? [], .. tracks];
    }
}
