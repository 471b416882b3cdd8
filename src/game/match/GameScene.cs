/*
 * Assembles the match scene as a list of root objects and connects the components that run a
 * match. Build makes the board, HUD and abilities first, because Flow, last in the list, needs
 * their canvas groups and the board's view, packed into one MatchInterface. Flow then puts the
 * turn logic on a single object and passes each component the ones it depends on as plain
 * references.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Models;
using QuorVale.UI;

namespace QuorVale.Game.Match;

/// <summary>The scene of a match: its rules, the board, the HUD and the screens around it. The field is loaded on top of it.</summary>
internal static class GameScene
{
    /// <summary>How far down from the top of the screen the field is seen.</summary>
    public const float FieldHeight = 760;

    /// <summary>
    /// The fade's top edge stands 90 - 1 = 89 above the ground's, so its lowest unit overlaps the
    /// ground and leaves no gap between them.
    /// </summary>
    private const float FadeHeight = 90;

    [SceneAsset(CommonSceneAndTemplateRef.GameScene)]
    public static IEnumerable<SceneObject> Build()
    {
        SceneNode board = BoardTemplate.Build();
        // This order is also the order of MatchInterface.Layers. The board is both the first layer
        // and MatchInterface.Board, and GetOrAdd gives both the same canvas group, so a change of
        // alpha through one shows in the other.
        SceneNode[] layers =
        [
            board,
            HudTemplate.Build(),
            AbilitiesTemplate.Build(),
        ];
        return
        [
            ModalHostTemplate.Build(),
            LoadingTemplate.Overlay(),
            Rules(),
            new SceneObject("MatchAnalytics").With(new InGameMatchStartEndAnalyticsTracker()),
            Frame(),
            .. layers.Select(layer => layer.SceneObject),
            ScreensCanvas(),
            CharacterCustomizationTemplate.Build().SceneObject,
            Flow(new MatchInterface
            {
                Layers = [.. layers.Select(layer => layer.GetOrAdd<CanvasGroup>())],
                Board = board.GetOrAdd<CanvasGroup>(),
                BoardView = board.GetInChildren<GemBoardView>(),
            }),
        ];
    }

    /// <summary>
    /// HUD classes such as StrikeZoneUI reach this simulator by injection, so no reference to it is
    /// handed on here.
    /// </summary>
    private static SceneObject Rules() => new SceneObject("Rules").With(new FieldEngineSimulator(), new FieldEngineScoreCalculator());

    /// <summary>The navy ground under the board, into which the field fades.</summary>
    private static SceneObject Frame() => SceneObject.Ui("Frame").With(new Canvas { SortingOrder = MatchSorting.Frame }).Containing(
        SceneObject.Ui("Ground").AcrossBottom(Screen.Height - FieldHeight).With(new Solid { Color = Palette.Night }).Containing(
            Kit.Picture("Fade", Art.Effect("fade")).Colored(Palette.Night).At(Anchor.Top, 0, FadeHeight - 1)
                .Sized(Screen.Width, FadeHeight)));

    private static SceneObject ScreensCanvas() => SceneObject.Ui("Screens").With(
        new Canvas { SortingOrder = MatchSorting.Screens },
        new Raycaster(),
        new RootUICanvas(),
        new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasGame });

    /// <summary>
    /// The order of these arguments matters: each out variable must be set before a later component
    /// takes it. The debug panels yield the two reports, then scoring, opponent, revealIndex and
    /// styleChooser come before TurnPhases, and the main flow comes last. TurnPhases and the main
    /// flow share the same scoring and opponent instances, so both see one state.
    /// </summary>
    private static SceneObject Flow(MatchInterface matchInterface) => new SceneObject("MatchFlow").With(matchInterface)
        .Containing(DebugPanelsTemplate.Build(out var pitchReport, out var opponentReport))
        .Containing(PostMatchStageTemplate.Build(matchInterface).As(out var postMatch))
        .With(
            new TurnScoring().As(out var scoring),
            new AISystemController { ResultPanel = opponentReport.Transform.Parent?.SceneObject, ResultPanelText = opponentReport }
                .As(out var opponent),
            new PitchRevealIndex().As(out var revealIndex),
            new SpawnPlayersOnFieldAtInit().As(out var spawner),
            new SpawnChooseStyleUIForPitcherBatter().As(out var styleChooser),
            new TurnPhases
            {
                Scoring = scoring,
                Opponent = opponent,
                PitchRevealIndex = revealIndex,
                StyleChooser = styleChooser,
            }.As(out var phases),
            new ShowPreBattleUI().As(out var preBattle),
            new MatchEnding { ShowPostMatchRef = postMatch }.As(out var ending),
            new BaseballFieldAndGemBoardMainFlow
            {
                Phases = phases,
                Scoring = scoring,
                AISystemControllerRef = opponent,
                PlayerOnFieldSpawnerRef = spawner,
                TempShowFieldResult = pitchReport,
                ShowPreBattleRef = preBattle,
                Ending = ending,
            });
}
