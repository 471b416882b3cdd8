using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>On request, zooms the board out until it fits between two anchors, and hangs it from the upper one.</summary>
public sealed class AdjustCameraViewSizeAndBoardPositionAtStart : Behaviour
{
    public required GemBoardView GemBoardViewRef { get; init; }

    public required TransformVariable DisplayAreaLeftTopVar { get; init; }

    public required TransformVariable DisplayAreaRightBottomVar { get; init; }

    /// <summary>The free space around the board, counted in cells.</summary>
    public Insets MarginByCellSize { get; init; }

    public void TestAdjustSize() => AdjustCameraViewSizeAndBoardPositionAsync().Forget();

    public Task AdjustCameraViewSizeAndBoardPositionAsync()
    {
        if (DisplayAreaLeftTopVar.Value is { } leftTop && DisplayAreaRightBottomVar.Value is { } rightBottom)
        {
            Fit(leftTop.Position.Xy(), rightBottom.Position.Xy());
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// The board is drawn in the screen's own units, so it is shrunk where a camera would widen its view; the anchors stay where
    /// they are on the screen. A board that already fits keeps its size.
    /// </summary>
    private void Fit(Vector2 leftTop, Vector2 rightBottom)
    {
        var (rows, columns) = GemBoardViewRef.BoardConfigSize;
        var (cell, margin) = (GemBoardViewRef.GridConfigCellSize.X, MarginByCellSize);
        var needed = cell * new Vector2(columns + margin.Left + margin.Right, rows + margin.Top + margin.Bottom);
        var room = new Vector2(rightBottom.X - leftTop.X, leftTop.Y - rightBottom.Y) / needed;

        var board = GemBoardViewRef.Transform;
        var zoom = MathF.Min(board.LocalScale.X, MathF.Min(room.X, room.Y));
        board.LocalScale = new Vector3(zoom);
        board.Position = new Vector3((leftTop.X + rightBottom.X) / 2, leftTop.Y - (zoom * cell * (margin.Top + (rows / 2f))), 0);
    }
}
