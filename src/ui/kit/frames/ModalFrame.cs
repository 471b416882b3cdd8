using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>What every modal needs around its content: a canvas, a raycaster, and the players of its intro and outro.</summary>
public static class ModalFrame
{
    /// <summary>How long a grounded frame's ground takes to come in, the blurred still behind a popup with it; its content follows.</summary>
    public const float GroundEnters = UIModalHostAggregator.FadeSeconds;

    /// <summary>How long a grounded frame's content takes to leave; its ground follows.</summary>
    public const float ContentLeaves = Pace.Leave / 2;

    /// <summary>How long a grounded frame's content takes to fade in once its ground is in.</summary>
    private const float ContentFades = Pace.Enter / 4;

    /// <summary>A frame that fades in and out. The first layer should stop the pointer.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneNode> layers)
    {
        var root = Kit.RootCanvas(name, sortingOrder: 0, layers).With(new CanvasGroup()).SceneObject;
        return root.WithTransitions([Track.Animate(root).FadeIn(0, Pace.Enter / 2)], [Track.Animate(root).FadeOut(0, Pace.Leave)]);
    }

    /// <summary>
    /// A frame on a ground that hides what lies behind it, such as a dimmer over a blurred still. The ground comes in first and the
    /// content follows; on the way out the content leaves first. So the content is never drawn see-through over the screen behind,
    /// and text never over other text.
    /// </summary>
    public static SceneObject Grounded(string name, SceneNode ground, SceneNode content)
    {
        var root = Kit.RootCanvas(name, sortingOrder: 0, ground, content).With(new CanvasGroup()).SceneObject;
        return root.WithTransitions(
            [
                Track.Animate(root).Alpha((0, 1f)),
                Track.Animate(ground).FadeIn(0, GroundEnters),
                Track.Animate(content).Alpha((0, 0f), (GroundEnters, 0f), (GroundEnters + ContentFades, 1f)),
            ],
            [
                Track.Animate(content).FadeOut(0, ContentLeaves),
                Track.Animate(root).Alpha((0, 1f), (ContentLeaves, 1f), (Pace.Leave, 0f)),
            ]);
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
