/*
 * Finds runs and legal swaps by trying them on the board's live grid, as an independent check on
 * the engine's answers. LegalSwaps pairs each cell with its right and lower neighbours, IsLegal
 * swaps the two ids for a moment, and HasRun looks for three agreeing cells in a line.
 */
namespace QuorVale.Match3.Tests;

/// <summary>Judges a board by brute force, sharing no logic with the board's own searches.</summary>
internal sealed class Referee(IEngineBoard board)
{
    /// <summary>
    /// Right and down are enough: each neighbouring pair then comes up once.
    /// </summary>
    private static readonly BoardPosition[] Steps = [new(0, 1), new(1, 0)];

    private readonly BoardPosition[] cells = [.. board.Grid.Cast<TileInfo>().Select(tile => tile.Position)];

    public bool HasRun() => cells.Any(cell => IsRun(cell, Steps[0]) || IsRun(cell, Steps[1]));

    public IEnumerable<(BoardPosition From, BoardPosition To)> LegalSwaps(Random? order = null)
    {
        var swaps = cells.SelectMany(cell => Steps.Select(step => (From: cell, To: cell + step)))
            .Where(swap => board.Grid.Contains(swap.To))
            .ToArray();
        order?.Shuffle(swaps);
        // The filter is lazy, so a caller that takes only the first swap tests no more than it
        // needs.
        return swaps.Where(swap => IsLegal(swap.From, swap.To));
    }

    private bool IsLegal(BoardPosition from, BoardPosition to)
    {
        // These are references into the grid, so assigning them changes the board itself. The
        // second exchange has to restore it before returning.
        ref var one = ref board.Grid.At(from).tileId;
        ref var other = ref board.Grid.At(to).tileId;
        (one, other) = (other, one);
        var isLegal = one is Boards.Bomb or Boards.Disco || other is Boards.Bomb or Boards.Disco || HasRun();
        (one, other) = (other, one);
        return isLegal;
    }

    private bool IsRun(BoardPosition start, BoardPosition step)
    {
        if (!board.Grid.Contains(start + (step * 2)))
        {
            return false;
        }

        var (a, b, c) = (board.Grid.At(start).tileId, board.Grid.At(start + step).tileId, board.Grid.At(start + (step * 2)).tileId);
        // All three pairs are compared because a rainbow agrees with everything: in 1, 8, 2 both
        // neighbours pass, but 1 and 2 do not.
        return Agree(a, b) && Agree(b, c) && Agree(a, c);
    }

    private bool Agree(int one, int other) =>
        (one == other || one == Boards.Rainbow || other == Boards.Rainbow) && !board.DoesIgnoreGem(one) && !board.DoesIgnoreGem(other);
}
