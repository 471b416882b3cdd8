/*
 * Builds the ballpark, the camera that shows it between the two bars, and a HomeAssetView that
 * later spawns the batter and plays one of two routines on him. HomeCrests gets the same Ballpark,
 * to hang the logos on. Each routine loops after 18 seconds and ends idle and on the FromLeft
 * shot, as it began, so the camera does not jump at the restart.
 */
using System.Numerics;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>The ballpark behind the home tab, with a baseballer at the plate.</summary>
internal static class HomeBackdropTemplate
{
    private const double LoopSeconds = 18;

    private static readonly Vector3 Stand = new(0, 0, 2.6f);
    private static readonly CameraShot FromLeft = new(new(-0.7f, 1.25f, -2.6f), new(0, 1.02f, 2.6f), 50);
    private static readonly CameraShot FromRight = FromLeft with { Position = new(0.7f, 1.35f, -2.6f) };

    public static SceneObject Build()
    {
        // The insets are Gap.Medium smaller than the bars, so the picture runs on a little under
        // their edges.
        var camera = new Camera
        {
            Viewport = Screen.Bounds.Inset(new Insets(0, TopBarTemplate.Height - Gap.Medium, 0, NavigationBarTemplate.Height - Gap.Medium)),
            CullingMask = (1 << Layers.Default) | (1 << HomeAssetView.ModelLayer),
        };
        var park = BallparkTemplate.Build();
        return new SceneObject("Backdrop")
            .Containing(
                park.With(new HomeCrests { Park = park }),
                new SceneObject("HomeCamera").With(camera).Add<CameraRigBrain>().Also(brain => brain.Show(FromLeft)))
            .Also(backdrop => backdrop.Add(new HomeAssetView
            {
                AvatarRootTransform = backdrop.Transform,
                CameraRef = camera,
                TimeLinesPref = [Routine("CallingHisShot", BattingMoves.CallShot), Routine("PracticeSwing", BattingMoves.Swing)],
            }));
    }

    /// <summary>
    /// The batter idles to second 3, plays the flourish, idles to 11, calls his shot and idles to
    /// 18, while the camera moves from left to right until second 9 and back again by 18.
    /// HomeAssetView.SetupTimeline binds the tracks by the names given here.
    /// </summary>
    private static SceneObject Routine(string name, Move flourish) => new SceneObject(name).With(new TimelineDirector
    {
        Wrap = WrapMode.Loop,
        Timeline =
        [
            new PoseTrack("Batter", Stand, heading: 190)
                .Until(3, BattingMoves.Idle).Play(flourish).Until(11, BattingMoves.Idle).Play(BattingMoves.CallShot)
                .Until(LoopSeconds, BattingMoves.Idle),
            new ShotTrack(nameof(CameraRigBrain)).Dolly(0, LoopSeconds / 2, FromLeft, FromRight)
                .Dolly(LoopSeconds / 2, LoopSeconds / 2, FromRight, FromLeft),
        ],
    });
}
