/*
 * Turns text layouts into engine boards and back, so that the match-3 tests can state positions
 * and results as strings. From parses a layout, initialises a board under MatchRules and then
 * overwrites the dealt gems, while Draw and Layout make the return trip. Swap and the record
 * helpers shorten the step of making a move and reading what it did.
 */
namespace QuorVale.Match3.Tests;

/// <summary>Builds boards from text: one digit per tile id, "." for an empty cell and "/" between rows.</summary>
internal static class Boards
{
    public const int Bomb = (int)GemType.BOMB;
    public const int Disco = (int)GemType.DISCO;
    public const int Rainbow = (int)GemType.RAINBOW;

    /// <summary>A full-size board with neither a run nor a move.</summary>
    public const string Dead = "1234512/3451234/5123451/2345123/4512345";

    public static BoardInitData MatchRules(int rows = 5, int columns = 7) => new()
    {
        Row = rows,
        Column = columns,
        AvailableGemType = [1, 2, 3, 4, 5],
        SpecialGemType = new() { [Bomb] = Bomb, [Disco] = Disco, [Rainbow] = Rainbow },
        IgnoreTileIds = new() { [Bomb] = Bomb, [Disco] = Disco },
        SingleExplosionByGemType = new() { [Disco] = (int)SpecialExplosion.AllGemThatSameColor },
        SpecialGemWithNumberInitial = new() { [5] = GemType.DISCO, [4] = GemType.BOMB },
        RainBowAndDiscoDestroyNumberGem = 6,
    };

    public static DefaultEngineBoard From(string layout, Action<BoardInitData>? adjust = null, int seed = 1)
    {
        var rows = layout.Split('/');
        var rules = MatchRules(rows.Length, rows[0].Length);
        // The adjustment has to run before Init receives the rules, and ids below takes its size
        // from the adjusted Row and Column.
        adjust?.Invoke(rules);
        var board = new DefaultEngineBoard(new Random(seed));
        board.Init(rules);

        var ids = new int[rules.Row, rules.Column];
        foreach (var cell in ids.Cells())
        {
            // '3' becomes 3 and '.' becomes -1. A row shorter than the first one fails here with
            // an index error.
            ids.At(cell) = rows[cell.Row][cell.Column] is var digit and not '.' ? digit - '0' : -1;
        }

        board.UpdateGrid(ids);
        // Drops whatever the set-up recorded, so that a test reads only the records of its own
        // move.
        board.ActionResults.Clear();
        return board;
    }

    /// <summary>
    /// Cells are enumerated row by row, so chunks of one grid width are the rows. Zero and negative
    /// values both draw as '.', which makes unmarked and empty cells look alike.
    /// </summary>
    public static string Draw<T>(this T[,] grid, Func<T, int> digit) => string.Join('/', grid.Cast<T>()
        .Select(cell => digit(cell) is var value and > 0 ? (char)('0' + value) : '.')
        .Chunk(grid.GetLength(1))
        .Select(row => new string(row)));

    public static string Layout(this IEngineBoard board) => board.Grid.Draw(tile => tile.tileId);

    public static List<BaseBoardAction> Swap(this IEngineBoard board, int row, int column, int toRow, int toColumn) =>
        board.ExecuteSwapGem(board.Grid[row, column], board.Grid[toRow, toColumn]);

    public static T First<T>(this List<BaseBoardAction> records) => records.OfType<T>().First();

    /// <summary>The gems that the move itself destroyed, before any cascade.</summary>
    public static string FirstDestroyed(this List<BaseBoardAction> records) =>
        records.First<DestroyMatchedGemAction>().MatchedTiles.Draw(match => match.TileId);
}
