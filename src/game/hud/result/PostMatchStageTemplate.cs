/*
 * Builds an inactive view, in which a camera looks at the ball, and the timeline that hides all of
 * the match interface but the board. ShowPostMatchUI receives the timeline and activates it
 * between the closing banner's two halves.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>What the match scene holds for its end: the opener of the screens, and the ball that turns above the result.</summary>
internal static class PostMatchStageTemplate
{
    private const float ViewHeight = 480;
    private const float BallDistance = 3.6f;

    public static ShowPostMatchUI Build(MatchInterface matchInterface)
    {
        var clearAway =
            Cue.Of("PreMatchEnd", Track.Animate(matchInterface).Call<MatchInterface>(0.01, layers => layers.HideAllButBoard()));
        var ball = ShowpieceBall.Build();
        ball.Transform.LocalPosition = Vector3.UnitZ * BallDistance;
        ball.Transform.LocalEulerAngles = new(20, 35, 25);
        // The viewport is a 480 square centred across the screen, and the mask limits this camera
        // to the Models layer.
        var camera = new Camera
        {
            Viewport = new Rect((Screen.Width - ViewHeight) / 2, Screen.Height - ViewHeight - Gap.Margin, ViewHeight, ViewHeight),
            CullingMask = 1 << Layers.Models,
            Depth = 1,
        };
        var view = new SceneObject("PostMatchView").With(camera).Containing(ball).Inactive();
        // The layer is set after the ball is attached, because children added later would miss it
        // and stay invisible to the camera.
        view.SetLayer(Layers.Models, includeChildren: true);
        return new SceneObject("PostMatch").Containing(clearAway, view)
            .With(new UIPostMatch3D { PostMatchView = view, The3DBallObject = ball })
            .Add(new ShowPostMatchUI { TimelinePreMatchEnd = clearAway });
    }
}
