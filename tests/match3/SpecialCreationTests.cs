/*
 * Checks which special gem a run leaves behind, on which cell and with which colour. One test
 * makes a real swap and replays its records; the others mark the runs with GetMatchedTiles and
 * hand the marks to PostProcessDestroyAction, so nothing falls before the layout is read.
 */
namespace QuorVale.Match3.Tests;

public sealed class SpecialCreationTests
{
    [Theory]
    [InlineData("four", "3412/1121", GemType.BOMB, "3422/..6.")]
    [InlineData("four", "3412/1121", GemType.RAINBOW, "3422/..8.")]
    [InlineData("five", "34123/11211", GemType.BOMB, "34223/..7..")]
    [InlineData("L", "341/112/451/531", GemType.BOMB, "342/..7/45./53.")]
    [InlineData("T", "3414/2131/4512/5313", GemType.BOMB, "3434/2.7./45.2/53.3")]
    public void A_special_appears_on_the_swapped_cell(string shape, string layout, GemType forFour, string expected)
    {
        var board = Boards.From(layout, rules => rules.SpecialGemWithNumberInitial[4] = forFour);
        var replay = new Replay(board);

        // Replaying stops before the first shift, while the holes still show. In the "four" case
        // the swap turns 3412/1121 into 3422/1111, and the special stands in column 2 of the lower
        // row.
        replay.Play([.. board.Swap(0, 2, 1, 2).TakeWhile(record => record is not ShiftBoardAction)]);

        Assert.Equal((shape, expected), (shape, replay.Layout));
    }

    /// <summary>
    /// With 4 as the only key in the table, runs of five and a corner of seven gems still get its
    /// special. In 11122222 two touching runs of different colours leave just one, on the last
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("11111/23423/22222", GemType.BOMB, "....6/23423/....6")]
    [InlineData("11122222", GemType.BOMB, ".......6")]
    [InlineData("2341/3421/4231/1111", GemType.RAINBOW, "234./342./423./...8")]
    public void Each_stretch_of_runs_leaves_one_special(string layout, GemType special, string expected)
    {
        var board = Boards.From(layout, rules => rules.SpecialGemWithNumberInitial = new() { [4] = special });

        board.ExecuteAction(new PostProcessDestroyAction(board.GetMatchedTiles(out _)));

        Assert.Equal(expected, board.Layout());
    }

    [Fact]
    public void A_disco_remembers_the_colour_of_its_run()
    {
        var board = Boards.From("33333");

        board.ExecuteAction(new PostProcessDestroyAction(board.GetMatchedTiles(out _)));

        Assert.Equal((Boards.Disco, 3), (board.Grid[0, 4].tileId, board.Grid[0, 4].ColorId));
    }

    [Theory]
    [InlineData("1111", new[] { 3 }, "...6", Boards.Bomb)]
    [InlineData("11111", new[] { 0, 4 }, "1...7", 1)]
    public void A_special_takes_the_most_recent_cell_of_its_run_even_a_spared_gem(
        string layout, int[] sparedColumns, string expected, int colour)
    {
        var board = Boards.From(layout);
        var matches = board.GetMatchedTiles(out _);
        foreach (var column in sparedColumns)
        {
            // Zero takes the mark off the cell. In 11111, column 0 therefore keeps its gem, yet
            // column 4 still becomes the special.
            matches[0, column].TileId = 0;
        }

        board.ExecuteAction(new PostProcessDestroyAction(matches));

        // The last cell is the most recent one. A disco whose first cell is unmarked takes the colour of the gem it replaces.
        Assert.Equal((expected, colour), (board.Layout(), board.Grid[0, expected.IndexOfAny(['6', '7'])].ColorId));
    }
}
