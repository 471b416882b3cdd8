/*
 * Builds the scene from a backdrop canvas, a 3D stage, a canvas for popups and the behaviour that
 * opens the first of them. The parts find each other through shared variables: the popup canvas
 * saves its transform in the one that LockerRoomFTUE reads, and the stage saves the model's place
 * in RootModel3D.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The first-run locker room: a spotlit stage for one baseballer, behind the popups that name the player and his club.</summary>
internal static class LockerRoomFTUEScene
{
    /// <summary>
    /// Both canvases share this order; the spotlight stays behind because it is moved to the
    /// backdrop's sorting layer.
    /// </summary>
    private const int SortingOrder = 10;

    /// <summary>Out of sight of home's baseballer, who is on the same layer.</summary>
    private static readonly Vector3 StagePlace = new(200, 0, 0);

    public static TransformVariable RootModel3D => Assets.Shared("Onboarding/RootModel3D", () => new TransformVariable());

    [SceneAsset(CommonSceneAndTemplateRef.LockerRoomFTUEScene)]
    public static IEnumerable<SceneNode> Build() =>
    [
        RootCanvas(
                "Spotlight",
                SortingOrder,
                Backdrop(Tone.Blue),
                Sunburst("Rays", Tone.Blue.Light.WithAlpha(0.4f), 1500).CenteredAt(Anchor.Center, 0, -80))
            .Also(canvas => canvas.SortingLayer = SortingLayer.Backdrop),
        Stage(),
        RootCanvas("FirstRunCanvas", SortingOrder).With(
            new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasFTUE },
            new SceneCover { CoveredScene = CommonSceneAndTemplateRef.HomeScene }),
        new SceneObject(nameof(LockerRoomFTUE)).With(new LockerRoomFTUE { VarRootCanvasFTUE = GameVariables.RootCanvasFTUE }),
    ];

    private static SceneObject Stage()
    {
        // The mask has just the model layer's bit set, so the camera draws nothing else.
        var camera = new SceneObject("Camera").With(new Camera { CullingMask = 1 << TutorialPreviewPopup.ModelLayer, FieldOfView = 36 });
        camera.Transform.LocalPosition = new(0, 1.75f, 6);
        // Turned 180 degrees to look back at the model from z = 6, and tilted 6 down: from a
        // height of 1.75 the view's centre meets the model at about 1.12.
        camera.Transform.LocalEulerAngles = new(6, 180, 0);
        // Camera and model are both children, so moving the stage keeps the framing.
        return new SceneObject("Stage")
            .Containing(camera, new SceneObject("Model").With(new SaveTransformToVariable { SaveToVar = RootModel3D }))
            .Also(stage => stage.Transform.Position = StagePlace);
    }
}
