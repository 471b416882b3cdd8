using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>The first gems fall in, column by column. It has no record, and reads the engine's grid.</summary>
public sealed class InitStartingBoardActionView : BaseActionView
{
    /// <summary>
    /// The height of the fall, in cells: ten units of the board's cell, since the board's own unit is the pixel and a fall of ten
    /// pixels would not be seen as one.
    /// </summary>
    private const int RowsAbove = 10;
    private const float FallSeconds = 1.3f;
    private const float ColumnDelay = 0.1f;
    private const float IdleAfter = 1.1f;

    public override Task ExecuteAsync(BaseBoardAction? data, IEngineBoard boardEngine, IEngineView viewEngine)
    {
        foreach (var tile in boardEngine.Grid.Cast<TileInfo>().Where(tile => !tile.IsEmpty))
        {
            var gem = viewEngine.CreateGem(tile.Position, tile.TileId);
            viewEngine.Raise(gem, RowsAbove);
            viewEngine.Drop(gem, FallSeconds, tile.Column * ColumnDelay, IdleAfter);
        }

        return Task.CompletedTask;
    }
}
