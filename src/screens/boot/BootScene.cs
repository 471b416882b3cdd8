/*
 * Builds the login scene around one loading screen, which the canvas shows and GameInitFlowManager
 * drives as the start proceeds. A registered LoginServiceManager tells Build that the scene is
 * being loaded again, as the retry popup does, and the nodes of ForTheWholeRun are then left out.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The first scene. Retrying a failed start loads it again, which must not bring a second set of services.</summary>
internal static class BootScene
{
    [SceneAsset(CommonSceneAndTemplateRef.LoginScene)]
    public static IEnumerable<SceneNode> Build()
    {
        var loading = LoadingTemplate.Screen();
        var canvas = RootCanvas("BootCanvas", sortingOrder: 0, loading)
            .With(new RootUICanvas(), new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasFTUE });
        // Relies on the loading screen's first child being the one with the Image; reordering the
        // template's children breaks this.
        loading.Transform.GetChild(0).With(new UILoginScreen { ImageBG = loading.Transform.GetChild(0).Require<Image>() });
        return
        [
            .. CoreDependencyContext.TryGet<LoginServiceManager>(out _) ? [] : ForTheWholeRun(),
            ModalHostTemplate.Build(),
            LoadingTemplate.Overlay(),
            canvas,
            new SceneObject("Boot").With(new GameInitFlowManager { MainCanvas = canvas.Transform, UILoadingScreen = loading }),
        ];
    }

    /// <summary>
    /// One lookup decides for all four, so a node added here must outlive a scene load by itself or
    /// through KeptAcrossLoads, or it is missing after a retry.
    /// </summary>
    private static SceneNode[] ForTheWholeRun() =>
    [
        FrameworkTemplate.Build(),
        AnalyticsTemplate.Build().With(new KeptAcrossLoads()),
        ClientServicesTemplate.Build().With(new KeptAcrossLoads()),
        TutorialCanvasTemplate.Build(),
    ];

    private sealed class KeptAcrossLoads : Behaviour
    {
        protected override void OnCreate() => Scenes.KeepAcrossLoads(this);
    }
}
