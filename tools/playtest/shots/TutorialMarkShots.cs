/*
 * Puts tutorial effects straight onto controls at home and gems on a board, through
 * TutorialEnvController, and saves numbered pictures of them. Home comes first, with highlights,
 * then greyscale, then spotlights. The game then enters a match, where outlines and spotlights go
 * on gems found by GemAt. Spotlights are unset after their pictures, and the outlines before the
 * match's spotlights, so that one set does not run into the next.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;

namespace QuorVale.Playtest;

/// <summary>The marks that the tutorial can put on home and on the board, also those that no lesson uses yet.</summary>
internal sealed class TutorialMarkShots : IShotList
{
    /// <summary>
    /// Each shape goes on the gem at its row and column, and all of them share one picture.
    /// </summary>
    private static readonly (TutorialEffect Shape, int Row, int Column)[] Outlines =
    [
        (TutorialEffect.LShape_1, 2, 0), (TutorialEffect.TShape_1, 0, 5), (TutorialEffect.LineShape_2, 1, 3),
        (TutorialEffect.Gem2_1, 4, 0), (TutorialEffect.DotVfx, 4, 5),
    ];

    public string Name => "tutorial-marks";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        game.Advance(1);
        var environment = ServiceLocator.Get<TutorialEnvController>();

        Mark(environment, game.WaitFor("HomeUI/Recruit"), TutorialEffect.RingGlowM, "Top:Recruit new players here:0");
        Mark(environment, game.WaitFor("HomeUI/Mail"), TutorialEffect.AroundGlow, "Top:Your messages and gifts:0");
        Mark(environment, game.WaitFor("HomeUI/Play"), TutorialEffect.HandEffect);
        Mark(environment, game.WaitFor("TeamTab"), TutorialEffect.DownArrow);
        studio.SaveAfter(game, "01-marks-and-signs", seconds: 0.8f);

        // Mark always sets the highlight state, so the block state is set directly here.
        environment.SetBlockObject(game.WaitFor("HomeUI/Play"), new() { StartState = TutorialObjectState.Block, StartValue = TutorialEffect.Greyscale });
        environment.SetBlockObject(game.WaitFor("HomeUI/Recruit"), new() { StartState = TutorialObjectState.Block, StartValue = TutorialEffect.Greyscale });
        studio.SaveAfter(game, "02-greyscale", seconds: 0.3f);

        // Beside the same screen without it, so that the shade over the ballpark shows whatever the viewer's exposure.
        studio.SaveBeside("03-spotlights-at-home", game, 0.3f, () => { }, () =>
        {
            environment.SetForceEffect(game.WaitFor("HomeUI/Play"));
            environment.SetForceEffect(game.WaitFor("HomeUI/Mail"));
        });
        environment.UnSetForceEffect();

        game.EnterLevel(level: 3);
        game.SkipLineup();
        // The gems are looked up by position next, so the board must first be ready for a move.
        game.WaitForMove();
        var board = game.Service<GemBoardView>();
        foreach (var (shape, row, column) in Outlines)
        {
            Mark(environment, GemAt(board, row, column), shape);
        }

        studio.SaveAfter(game, "04-outlines", seconds: 0.8f);
        // Each effect's parent is passed as the object to unset, and the effects go before the
        // spotlights are photographed on the same board.
        board.GetAllInChildren<TutorialObjectEffect>().ForEach(effect => effect.UnsetEffect(effect.Transform.Parent!.SceneObject, isDestroy: true));

        environment.SetForceEffect(GemAt(board, 2, 3));
        environment.SetForceEffect(GemAt(board, 4, 6));
        studio.SaveAfter(game, "05-spotlights-in-a-match", seconds: 0.3f);
        environment.UnSetForceEffect();
    }

    /// <summary>
    /// Throws rather than returning null, so an empty position fails by name, such as "No gem at
    /// 2:3."
    /// </summary>
    private static SceneObject GemAt(GemBoardView board, int row, int column) =>
        board.GetGemViewAtPosition(new BoardPosition(row, column))?.SceneObject ?? throw new DriverException($"No gem at {row}:{column}.");

    private static void Mark(TutorialEnvController environment, SceneObject target, TutorialEffect effect, string sign = "") =>
        environment.SetHighlightObject(target, new()
        {
            StartState = TutorialObjectState.Highlight,
            StartValue = effect,
            SignBoardData = TutorialText.ReadSignBoard(sign),
        });
}
