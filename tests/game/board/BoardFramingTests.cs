/*
 * Covers what frames the board on screen: fitting it into an area, choosing the camera's framing,
 * and moving gems between drawing layers. The fitting test works in cells and multiplies by the
 * board's own cell size, so its rows hold at any cell size. Changes are read straight after the
 * call, except for the highlight's removal, which is given a frame.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class BoardFramingTests
{
    private static readonly Insets Margin = new(Left: 0.5f, Top: 1, Right: 0.5f, Bottom: 0);

    /// <summary>
    /// With the margins the board needs 7 + 0.5 + 0.5 = 8 cells across and 5 + 1 = 6 down. The
    /// scale is the smallest of 4 / 8 = 0.5, 1.5 / 6 = 0.25 and the scale before, as in the last
    /// row, so a board at 0.8 is not enlarged to fill an area with room to spare.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 1, 1)]
    [InlineData(8, 10, 0.8f, 0.8f)]
    [InlineData(4, 10, 1, 0.5f)]
    [InlineData(16, 3, 1, 0.5f)]
    [InlineData(4, 1.5f, 1, 0.25f)]
    public void The_board_shrinks_only_as_far_as_the_area_needs_and_hangs_from_its_top(
        float cellsAcross, float cellsDown, float scaleBefore, float scaleAfter)
    {
        using var host = new BoardRehearsal();
        var board = host.Board;
        var cell = board.GridConfigCellSize.X;
        // Y grows upwards, so the bottom corner is found by subtracting from 1500.
        var (leftTop, rightBottom) = (new Vector2(100, 1500), new Vector2(100 + (cellsAcross * cell), 1500 - (cellsDown * cell)));
        board.Transform.LocalScale = new Vector3(scaleBefore);

        Fitter(board, leftTop, rightBottom).TestAdjustSize();

        var rows = board.BoardConfigSize.Row;
        Assert.Equal(scaleAfter, board.Transform.LocalScale.X, 4);
        Assert.Equal((leftTop.X + rightBottom.X) / 2, board.Transform.Position.X, 2);
        // The centre lies the top margin and half the rows below the area's top, 1 + 2.5 = 3.5
        // cells at full scale. The margin shrinks with the board.
        Assert.Equal(leftTop.Y - (scaleAfter * cell * (Margin.Top + (rows / 2f))), board.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_camera_takes_the_wide_framing_by_the_screen_whatever_its_own_viewport()
    {
        using var host = new HeadlessHost();
        var framing = new AdjustCameraForBoard { Position = new Vector3(1, 2, -10), OrthographicSize = 7 };
        var camera = new Camera { Orthographic = true, Viewport = new Rect(0, 0, 400, 1920) };

        // Adding the object to the active scene is what applies the framing, as no frame is
        // stepped before the check. The viewport is tall and narrow, so a choice made from it
        // would not be the wide one.
        Scenes.Active.Add(new SceneObject("BoardCamera").With(camera, framing));

        Assert.Equal((new Vector3(1, 2, -10), 7f), (camera.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_layer_change_never_stacks_and_a_reset_gives_back_the_own_layer_and_order()
    {
        using var host = new HeadlessHost();
        var canvas = new Canvas();
        var layer = new HandlerObjectLayer { Canvas = canvas, DefaultOrder = 1 };
        Scenes.Active.Add(SceneObject.Ui("Gem").With(canvas, layer));

        layer.IncreaseLayerOrder(5);
        layer.IncreaseLayerOrder(5);
        // The raise is counted from DefaultOrder, 1 + 5 = 6, and a second call gives 6 again
        // instead of 11. It also outlasts the layer changes below.
        Assert.Equal((true, (int)BoardLayer.Default + 6), (canvas.OverrideSorting, canvas.SortingOrder));

        layer.ChangeLayer(BoardLayer.HighlightEffect);
        layer.ChangeLayer(BoardLayer.Highlight);
        Assert.Equal((int)BoardLayer.Highlight + 6, canvas.SortingOrder);

        layer.ResetLayer();
        Assert.Equal((false, (int)BoardLayer.Default + 1), (canvas.OverrideSorting, canvas.SortingOrder));

        layer.ChangeLayer(BoardLayer.Highlight);
        // Switching the object off undoes the layer just as ResetLayer does, so a gem that is used
        // again does not come back highlighted.
        layer.SceneObject.SetActive(false);
        Assert.Equal((false, (int)BoardLayer.Default + 1), (canvas.OverrideSorting, canvas.SortingOrder));
    }

    [Fact]
    public void Taking_a_disco_highlight_away_leaves_its_double_on_the_gem()
    {
        using var host = new HeadlessHost();
        var highlight = new SetupVfxHighlightGemByDisco { GemSprite = new Image(), GemSpriteMask = new Image() };
        var gem = SceneObject.Ui("Highlight").With(highlight);
        Scenes.Active.Add(gem);

        highlight.DestroyVfx();
        // A frame passes before the check, so that a removal of the whole object would have shown
        // by then.
        host.Step();

        Assert.True(highlight.IsDestroyed);
        Assert.False(gem.IsDestroyed);
    }

    private static AdjustCameraViewSizeAndBoardPositionAtStart Fitter(GemBoardView board, Vector2 leftTop, Vector2 rightBottom) =>
        new()
        {
            GemBoardViewRef = board,
            DisplayAreaLeftTopVar = new TransformVariable { Value = Anchor(leftTop) },
            DisplayAreaRightBottomVar = new TransformVariable { Value = Anchor(rightBottom) },
            MarginByCellSize = Margin,
        };

    private static Transform Anchor(Vector2 position) => SceneObject.Spawn("Anchor").Transform.Also(anchor => anchor.Position = position.WithZ());
}
