/*
 * Assembles the scene from three roots: a backdrop canvas, the canvas on which the package's
 * screen opens, and the carousel with its models, camera and previewer. The carousel takes its
 * drags from TouchPanelInputShareData.Shared, which the detail screen's touch panel uses too. The
 * previewer fills the carousel once the scene starts.
 */
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>The scene that opens over home for one recruit package: a lit stage on which its baseballers take turns.</summary>
internal static class GachaDetailScene
{
    private const int SortingOrder = 10;
    private const float StageDistance = 4.4f;

    [SceneAsset(CommonSceneAndTemplateRef.GachaDetailScene)]
    public static IEnumerable<SceneNode> Build()
    {
        var canvas = RootCanvas("SceneGachaUI", SortingOrder).With(new SceneCover { CoveredScene = CommonSceneAndTemplateRef.HomeScene });
        var models = new SceneObject("Models");
        // A model is deepest from 11 degrees on, which is also the default angle between two
        // models, so a neighbour at rest stands at the full -2.8.
        var carousel = new SceneObject("Carousel").Containing(models).Add(new Loop3DBaseballerScrollList
        {
            TouchInputData = TouchPanelInputShareData.Shared,
            RootBaseballerModels = models.Transform,
            EulerAngleRangeToScale = new(0, 11),
            MinMaxZcoordPosition = new(0, -2.8f),
            TweenType = EaseFunctionsBase.TweenType.easeOutCubic,
        });
        var previewer = new Gacha3DBaseballerPackagePreviewer
        {
            RootCanvas = canvas.Transform,
            Carousel = carousel,
            IdleAnimatorForBaseballer = FigureAnimators.Idle,
        };
        return [Background(), canvas, carousel.Containing(StageCamera(carousel.DistanceFromCenterToBaseballerModel)).With(previewer)];
    }

    /// <summary>
    /// Both canvases have the same sorting order, so the sorting layer is what sets this one apart.
    /// </summary>
    private static Canvas Background() => RootCanvas(
            "Background",
            SortingOrder,
            Backdrop(Tone.Purple).With(new ResolutionAdjustGachaBackground()),
            Sunburst("Rays", Tone.Purple.Light.WithAlpha(0.45f), 1500).CenteredAt(Anchor.Center, 0, 80),
            Picture("Floor", Art.Effect("disc")).Sized(2200, 1100).Colored(Palette.Panel).At(Anchor.Top, 0, -930),
            Glow("Spotlight", Tone.Yellow.Light.WithAlpha(0.7f), 900).High(300).CenteredAt(Anchor.Top, 0, -1300))
        .Also(canvas => canvas.SortingLayer = SortingLayer.Backdrop);

    /// <summary>It stands outside the carousel's circle and looks in, so that a drag to the right moves the models to the right.</summary>
    private static SceneObject StageCamera(float radius)
    {
        // Draws only the layer on which the previewer spawns the models.
        var camera = new SceneObject("Camera")
            .With(new Camera { Viewport = new Rect(0, 480, Screen.Width, 1100), CullingMask = 1 << Layers.Models });
        // At the default radius this is 9 + 4.4 = 13.4 from the centre, and the half turn below
        // points it back at the middle model.
        camera.Transform.LocalPosition = new(0, 1.6f, radius + StageDistance);
        camera.Transform.LocalEulerAngles = new(6, 180, 0);
        return camera;
    }
}
