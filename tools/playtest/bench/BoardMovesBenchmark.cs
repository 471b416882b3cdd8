/*
 * Measures how many moves per second the match board handles and how many bytes each allocates.
 * Run builds a board, warms it up and then times Play, which draws random swipes and has TryMove
 * carry out those that are legal. The board and the draws share one random source with a fixed
 * seed, so the order of setup, warm-up and measured run affects which moves are played.
 */
using System.Diagnostics;
using QuorVale.Match3;
using static QuorVale.Match3.EngineBoardExtension;

namespace QuorVale.Playtest;

/// <summary>Plays a million random legal moves, cascades included, on a board set up like a match's.</summary>
internal sealed class BoardMovesBenchmark : IBenchmark
{
    /// <summary>
    /// These moves come before the clock starts, so that first-call compilation weighs less on the
    /// figures.
    /// </summary>
    private const int WarmUpMoves = 50_000;
    private const int Moves = 1_000_000;
    private const int Bomb = (int)GemType.BOMB;
    private const int Disco = (int)GemType.DISCO;
    private const int Rainbow = (int)GemType.RAINBOW;

    private static readonly SwipeDirection[] Directions = Enum.GetValues<SwipeDirection>();

    public string Name => "board";

    public void Run(Report report)
    {
        var random = new Random(1);
        using var board = CreateBoard(random);
        Play(board, random, WarmUpMoves);

        // Counts only what this thread allocates, so work that the board did on another thread
        // would not show.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        Play(board, random, Moves);
        report.Line("board_moves_per_s", Math.Round(Moves / clock.Elapsed.TotalSeconds));
        // Both operands are whole numbers, so the fraction is dropped: 1,500,000 bytes over a
        // million moves print as 1.
        report.Line("board_bytes_per_move", (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / Moves);
    }

    private static DefaultEngineBoard CreateBoard(Random random)
    {
        var board = new DefaultEngineBoard(random);
        board.Init(new BoardInitData
        {
            Row = 5,
            Column = 7,
            AvailableGemType = [1, 2, 3, 4, 5],
            SpecialGemType = new() { [Bomb] = Bomb, [Disco] = Disco, [Rainbow] = Rainbow },
            IgnoreTileIds = new() { [Bomb] = Bomb, [Disco] = Disco },
            SingleExplosionByGemType = new() { [Disco] = (int)SpecialExplosion.AllGemThatSameColor },
            SpecialGemWithNumberInitial = new() { [5] = GemType.DISCO, [4] = GemType.BOMB },
        });
        return board;
    }

    /// <summary>
    /// Only moves carried out count towards the total; rejected draws cost time but are simply
    /// drawn again. The loop ends only if the board keeps offering a legal move.
    /// </summary>
    private static void Play(DefaultEngineBoard board, Random random, int moves)
    {
        while (moves > 0)
        {
            var from = new BoardPosition(random.Next(board.GridSize.Row), random.Next(board.GridSize.Column));
            var to = from + Directions[random.Next(Directions.Length)].ToOffset();
            if (TryMove(board, from, to))
            {
                moves--;
            }
        }
    }

    // A swipe off the board stands in for a tap.
    private static bool TryMove(DefaultEngineBoard board, BoardPosition from, BoardPosition to)
    {
        var gem = board.Grid.At(from);
        if (board.Grid.Contains(to) && board.IsScoringSwap(from, to))
        {
            board.ExecuteSwapGem(gem, board.Grid.At(to));
            return true;
        }

        // Reached also by a swipe within the board that would not score, so a booster can go off
        // from either. A scoring swap takes precedence over the tap.
        if (board.CanTriggerBoosterByTappingOnGem((GemType)gem.tileId))
        {
            board.ExecuteTapOnGem(gem);
            return true;
        }

        return false;
    }
}
