/*
 * Assembles the match scene's board: a frame holding the cell pictures, the gem area, two shades
 * and the input panel. The view, its hints and its input filter are attached to that frame and
 * wired to the pieces caught while building. The input panel hangs on the shared enable and
 * disable events, so the view opens and closes it without a reference to it.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>The gem board in its frame, as a root of the match scene.</summary>
public static class BoardTemplate
{
    private const float CellGap = 5;
    private const float Rim = 8;

    public static SceneObject Build()
    {
        // Placed by its centre, so half the height is added to the top margin: 1022 + 372 puts the
        // centre 1394 below the top of the screen.
        var frame = Picture("GemBoard", Art.Get("board/frame")).Sized(Sizes.ContentWidth, BoardMetrics.Height)
            .CenteredAt(Anchor.Top, 0, -BoardMetrics.Top - (BoardMetrics.Height / 2))
            .Containing(
                Box("Cells", Cells()),
                Box("Underlay").As(out var underlay),
                Box("Gems").Stretched(Rim).With(new Mask()).As(out var gems),
                Particles("Twinkle", BoardParticles.Twinkle).Shedding().Stretched(Gap.Large),
                Shade("Dim", 0.7f).As(out var dim),
                Shade("Cover", 0.42f).As(out var cover),
                InputPanel());

        var hints = new BoardHints { Underlay = underlay.Transform };
        var board = new GemBoardView
        {
            GemViewTemplate = Assets.Get<SceneObject>("GemView"),
            GemRoot = gems.Transform,
            BlackCoverWhenDisableInput = cover,
            Dim = dim,
            Hints = hints,
        };
        frame.With(board, hints, new GemBoardViewInputFilter { GemBoardView = board });
        return RootCanvas("Board", MatchSorting.Board, frame).With(new ScoreFx(), new FlyTrailFx()).SceneObject;
    }

    /// <summary>
    /// Offsets are counted from the middle cell, (3, 2) on a board of 7 by 5, so row 0, column 0
    /// lies at (-429, -286). Colours alternate with the parity of row plus column.
    /// </summary>
    private static IEnumerable<Image> Cells() =>
        from row in Enumerable.Range(0, GemBoardView.MAX_HEIGHT)
        from column in Enumerable.Range(0, GemBoardView.MAX_WIDTH)
        let middle = new Vector2(GemBoardView.MAX_WIDTH - 1, GemBoardView.MAX_HEIGHT - 1) / 2
        let place = (new Vector2(column, row) - middle) * BoardMetrics.Cell
        select Cell("Cell", (row + column) % 2 == 0 ? Palette.Night : Palette.Panel).CenteredAt(Anchor.Center, place.X, place.Y);

    private static Image Cell(string name, Color color) =>
        Picture(name, Art.Get("board/cell")).Sized(BoardMetrics.Cell - CellGap).Colored(color);

    private static GemBoardBlackCoverWhenDisableInput Shade(string name, float strength)
    {
        var shade = Picture(name, Art.Get("board/shade")).Stretched(Rim).Colored(Palette.Ink.WithAlpha(0))
            .Also(image => image.Enabled = false);
        // The uncovered colour is read from the picture, which is already fully transparent ink,
        // so the two colours differ only in alpha.
        return shade.SceneObject.Add(new GemBoardBlackCoverWhenDisableInput
        {
            MainSprite = shade,
            CoverColor = Palette.Ink.WithAlpha(strength),
            UnCoverColor = shade.Color,
            AnimateDuration = Pace.Enter,
        });
    }

    /// <summary>
    /// The panel starts closed and must be created before the listeners, since they bind to its
    /// Open and Close.
    /// </summary>
    private static Solid InputPanel() => Blocker("InputPanel").With(
        new GemBoardUIInputPanel { Enabled = false }.As(out var panel),
        new GameEventListener { Event = BoardVariables.EnableInput }.Also(listener => listener.Response.Bind(panel.Open)),
        new GameEventListener { Event = BoardVariables.DisableInput }.Also(listener => listener.Response.Bind(panel.Close)));
}
