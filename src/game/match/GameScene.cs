using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.UI;

namespace QuorVale.Game.Match;

/// <summary>The scene of a match: its rules, the board, the HUD and the screens around it. The field is loaded on top of it.</summary>
internal static class GameScene
{
    /// <summary>How far down from the top of the screen the field is seen.</summary>
    public const float FieldHeight = 760;

    [SceneAsset("Game")]
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("MatchScope").With(new MatchScope()),
        ModalHostTemplate.Build(),
        Rules(),
        Frame(),
        ScreensCanvas(),
        CharacterCustomizationTemplate.Build().SceneObject,
    ];

    private static SceneObject Rules() => new SceneObject("Rules").With(new FieldEngineSimulator(), new FieldEngineScoreCalculator());

    /// <summary>The navy ground under the board, into which the field fades.</summary>
    private static SceneObject Frame() => SceneObject.Ui("Frame").With(new Canvas { SortingOrder = MatchSorting.Frame }).Containing(
        );

    private static SceneObject ScreensCanvas() => SceneObject.Ui("Screens").With(
        new Canvas { SortingOrder = MatchSorting.Screens },
        new Raycaster(),
        new RootUICanvas(),
        new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasGame });
}
