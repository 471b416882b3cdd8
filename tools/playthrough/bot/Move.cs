using QuorVale.Match3;

namespace QuorVale.Driver;

/// <summary>A swipe from one cell to its neighbour, or a tap on a special gem when both cells are the same.</summary>
public readonly record struct Move(BoardPosition From, BoardPosition To)
{
    private const int Trials = 4;

    public bool IsTap => From == To;

    /// <summary>Every move that breaks gems.</summary>
    public static IEnumerable<Move> AllOn(IEngineBoard board) =>
        from tile in board.Grid.Cast<TileInfo>()
        from step in (BoardPosition[])[new(0, 0), new(0, 1), new(1, 0)]
        let move = new Move(tile.Position, tile.Position + step)
        where move.IsTap
            ? board.CanTriggerBoosterByTappingOnGem((GemType)tile.TileId)
            : board.Grid.Contains(move.To) && board.IsScoringSwap(move.From, move.To)
        select move;

    /// <summary>The move that scores most over a few trials.</summary>
    public static Move BestOn(IEngineBoard board, Func<GemType, int> worth)
    {
        var scratch = new ScratchBoard(board);
        return AllOn(board).MaxBy(move =>
            Enumerable.Range(0, Trials).Sum(_ => scratch.Try(move).Sum(broken => broken.Value * worth((GemType)broken.Key))));
    }

    public void PlayOn(IEngineBoard board) =>
        _ = IsTap ? board.ExecuteTapOnGem(board.Grid.At(From)) : board.ExecuteSwapGem(board.Grid.At(From), board.Grid.At(To));
}
