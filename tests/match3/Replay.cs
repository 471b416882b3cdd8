/*
 * Rebuilds a move on its own grid of ids, using nothing but the records. The constructor copies
 * the board before the move, and Play then applies the records in their listed order and counts
 * the destroyed gems. Place asserts that its target is empty, so a gem that lands on another one
 * fails the test at that record.
 */
namespace QuorVale.Match3.Tests;

/// <summary>Follows a board from its records alone, as a view does, and fails where a view would lose or double a gem.</summary>
internal sealed class Replay
{
    private const int Empty = -1;

    private readonly int[,] gems;
    private readonly Dictionary<int, int> destroyed = [];

    public Replay(IEngineBoard board)
    {
        gems = new int[board.GridSize.Row, board.GridSize.Column];
        Show(board.Grid.Cast<TileInfo>());
    }

    public string Layout => gems.Draw(id => id);

    /// <summary>Plays one move, and returns the number of gems that it destroyed per tile id.</summary>
    public Dictionary<int, int> Play(List<BaseBoardAction> records)
    {
        destroyed.Clear();
        records.ForEach(Play);
        return destroyed;
    }

    private void Play(BaseBoardAction record)
    {
        switch (record)
        {
            // An undone swap matches no case and leaves the grid alone, as do other records that
            // are not listed here.
            case SwapGemBoardAction { IsSwapSuccess: true, TouchingTile.Position: var from, SwappingTile.Position: var to }:
                (gems.At(from), gems.At(to)) = (gems.At(to), gems.At(from));
                break;
            case ChangeGemTypeAction change:
                gems.At(change.TilePos) = (int)change.TypeToChangeTo;
                break;
            // Explosions empty their cells without counting them. The counting is left to
            // DestroyMatchedGemAction, so a gem named by both counts once.
            case BaseDestroyAction explosion:
                explosion.DestroyedTiles.ForEach(tile => gems.At(tile.Position) = Empty);
                break;
            case DestroyMatchedGemAction destroy:
                Destroy(destroy.MatchedTiles);
                break;
            case CreateBombAction create:
                create.TargetBombPosition.ForEach(tile => Place(tile.Position, Boards.Bomb));
                break;
            case CreateDiscoAction create:
                create.TargetDiscoPosition.ForEach(tile => Place(tile.Position, Boards.Disco));
                break;
            case CreateRainbowAction create:
                create.TargetRainbowPosition.Values.ToList().ForEach(tile => Place(tile.Position, Boards.Rainbow));
                break;
            case ShiftBoardAction shift:
                Shift(shift);
                break;
            case RefillBoardAction refill:
                refill.RefillList.ForEach(tile => Place(tile.Position, tile.tileId));
                break;
            // A shuffle replaces the whole grid, so it bypasses the check in Place.
            case ShuffleBoardAction shuffle:
                Show(shuffle.NewGridState.Cast<TileInfo>());
                break;
        }
    }

    private void Show(IEnumerable<TileInfo> tiles)
    {
        foreach (var tile in tiles)
        {
            gems.At(tile.Position) = tile.tileId;
        }
    }

    private void Destroy(TileInfoExtra[,] matches)
    {
        foreach (var cell in matches.Cells())
        {
            // Marks of 0 or below are skipped, so a spared or negative cell keeps its gem. The
            // count uses the mark and not the grid, because an explosion may already have emptied
            // the cell.
            if (matches.At(cell).TileId is var id and > 0)
            {
                gems.At(cell) = Empty;
                destroyed[id] = destroyed.GetValueOrDefault(id) + 1;
            }
        }
    }

    private void Shift(ShiftBoardAction shift)
    {
        // The order of the list matters. With 1, empty, 2, empty from top to bottom, the 2 must
        // move down one row before the 1 falls two rows into the cell it left.
        foreach (var (tile, distance) in shift.ShiftResult)
        {
            Place(tile.Position + new BoardPosition(distance, 0), gems.At(tile.Position));
            gems.At(tile.Position) = Empty;
        }
    }

    private void Place(BoardPosition cell, int id)
    {
        // New, created and falling gems all pass through this check, so a record that comes too
        // early, before its cell was emptied, is caught here.
        Assert.Equal(Empty, gems.At(cell));
        gems.At(cell) = id;
    }
}
