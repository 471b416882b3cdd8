using QuorVale.Match3;

namespace QuorVale.Driver;

/// <summary>A copy of a board to try moves on. It refills by its own dice, so the gems to come stay unknown.</summary>
public sealed class ScratchBoard
{
    private readonly DefaultEngineBoard _copy = new(new Random(Seed: 0));
    private readonly int[,] _layout;

    public ScratchBoard(IEngineBoard board)
    {
        _copy.Init(board.InitData);
        _layout = new int[board.GridSize.Row, board.GridSize.Column];
        foreach (var cell in _layout.Cells())
        {
            _layout.At(cell) = board.Grid.At(cell).TileId;
        }
    }

    /// <summary>How many gems of each tile id the move broke; valid until the next try.</summary>
    public IReadOnlyDictionary<int, int> Try(Move move)
    {
        _copy.UpdateGrid(_layout);
        move.PlayOn(_copy);
        return _copy.ExplodedGemCounterList;
    }
}
