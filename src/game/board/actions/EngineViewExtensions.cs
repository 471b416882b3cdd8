using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The steps that the action views share.</summary>
public static class EngineViewExtensions
{
    private const float FallOvershoot = 0.5f;
    private const float IdleAfterFall = 0.3f;

    extension(IEngineView view)
    {
        public Task Pause(float seconds) => seconds > 0 ? Wait.Seconds(seconds, view.PlaybackToken) : Task.CompletedTask;

        public GemView GemAt(BoardPosition cell) =>
            view.GemViewGrid.At(cell) ?? throw new InvalidOperationException($"No gem stands at {cell}.");

        /// <summary>Makes the gem the one of that cell, without moving it.</summary>
        public void Seat(GemView gem, BoardPosition cell) => (view.GemViewGrid.At(cell), gem.PositionInGrid) = (gem, cell);

        public Tween Send(GemView gem, BoardPosition cell, float seconds) =>
            gem.TravelTo(view.ConvertBoardPositionToWorldPosition(cell), seconds);

        /// <summary>Puts a new gem into a cell, in place of any that stands there.</summary>
        public GemView CreateGem(BoardPosition cell, int tileId)
        {
            if (view.GemViewGrid.At(cell) is { } former)
            {
                ObjectPoolManager.ReturnToPool(former.SceneObject);
            }

            var gem = view.SpawnGemView();
            gem.SetDataAndConfigDisplay(view.GetDataConfigFromTileId(tileId));
            view.Seat(gem, cell);
            gem.JumpTo(view.ConvertBoardPositionToWorldPosition(cell));
            return gem;
        }

        /// <summary>Lifts a gem so many rows above its own cell.</summary>
        public void Raise(GemView gem, int rows) =>
            gem.JumpTo(view.ConvertBoardPositionToWorldPosition(gem.PositionInGrid - new BoardPosition(rows, 0)));

        /// <summary>Lets a gem fall into its own cell.</summary>
        public void Drop(GemView gem, float seconds, float delay = 0, float idleAfter = IdleAfterFall)
        {
            view.Send(gem, gem.PositionInGrid, seconds).Eased(Ease.InOutBack, FallOvershoot).Delayed(delay);
            gem.RestartAnimationAfter(delay + idleAfter);
        }
    }

    /// <summary>The first cell whose gem is missing, is not the engine's or does not know its place; null when all agree.</summary>
    public static BoardPosition? FindMismatch(this GemBoardView board)
    {
        foreach (var cell in board.GemViewGrid.Cells())
        {
            if (board.GemViewGrid.At(cell) is not { IsActiveAndEnabled: true } gem
                || gem.PositionInGrid != cell || (int)gem.GemType != board.BoardEngine.Grid.At(cell).TileId)
            {
                return cell;
            }
        }

        return null;
    }
}
