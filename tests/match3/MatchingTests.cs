/*
 * Covers the searches that only read a board: finding runs, deciding whether a move exists and
 * building hints. Small layouts with known answers check the special cases of rainbows, bombs and
 * ignored colours. For whole boards the hints are compared with the brute-force Referee, and a
 * last test checks that repeated searches allocate no memory.
 */
using static QuorVale.Match3.EngineBoardExtension;

namespace QuorVale.Match3.Tests;

public sealed class MatchingTests
{
    /// <summary>
    /// The second text gives each cell's run length and the third the reported ids. 11822 holds two
    /// runs that share the rainbow, 118 and 822; each is reported under the id of its last cell,
    /// hence "82".
    /// </summary>
    [Theory]
    [InlineData("1112", "333.", "1")]
    [InlineData("811", "333", "1")]
    [InlineData("11822", "33333", "82")]
    [InlineData("18822", "33333", "82")]
    [InlineData("18222", ".4444", "2")]
    [InlineData("21188", ".4444", "8")]
    [InlineData("8881", "4444", "1")]
    [InlineData("8886", "4444", "6")]
    [InlineData("88861", ".....", "")]
    [InlineData("886", "333", "6")]
    [InlineData("11611", ".....", "")]
    [InlineData("6886", ".333", "6")]
    [InlineData(".88.", ".333", "255")]
    [InlineData("000", "333", "0")]
    [InlineData("666", "...", "")]
    public void Runs_are_found_alike_in_rows_and_columns(string line, string lengths, string reported)
    {
        // A rainbow takes on whatever follows it, an ignored bomb or an empty cell (-1, reported as the byte 255) included.
        List<GemType> gems = [];
        var inRow = Boards.From(line).GetMatchedTiles(out var found, gems);
        // Putting each character in a row of its own turns the line into a single column, so both
        // directions face the same gems.
        var inColumn = Boards.From(string.Join('/', line.ToCharArray())).GetMatchedTiles(out _);

        Assert.Equal(lengths, inRow.Draw(match => match.MatchedByRow));
        Assert.Equal(lengths, inColumn.Draw(match => match.MatchedByColumn).Replace("/", ""));
        Assert.Equal(reported, string.Concat(gems.Select(gem => (int)gem)));
        Assert.Equal(reported != "", found);
    }

    /// <summary>
    /// In 1238/3451 no swipe completes a line, yet the answer is true because a rainbow is present.
    /// </summary>
    [Theory]
    [InlineData(Boards.Dead, false)]
    [InlineData("1121/3453", true)]
    [InlineData("1234/3461", true)]
    [InlineData("1234/3471", true)]
    [InlineData("1238/3451", true)]
    [InlineData("5321425/2453542/3312133/5153455/1325321", false)]
    public void A_board_offers_a_move_when_a_swipe_completes_a_line_or_it_holds_a_special(string layout, bool hasMove)
    {
        var board = Boards.From(layout);

        Assert.Equal(hasMove, board.IsBoardAvailableToMatch());
        // The layout must be the same after the search, whether or not a move was found.
        Assert.Equal(layout, board.Layout());
    }

    [Theory]
    [InlineData("1112/2.../..../2...", true, false)]
    [InlineData("2181/2.../2.../....", false, true)]
    [InlineData("..../..../..../....", false, false)]
    public void The_plain_line_checks_know_no_wildcards(string layout, bool acrossRow, bool downColumn)
    {
        var board = Boards.From(layout);

        // Mind the names: ThereIsMatch3InColumn answers for the cells across row 0, and
        // ThereIsMatch3InRow for those down column 0. The row 2181 would match if the rainbow
        // counted as a wildcard.
        Assert.Equal((acrossRow, downColumn), (ThereIsMatch3InColumn(0, board), ThereIsMatch3InRow(0, board)));
    }

    [Fact]
    public void A_hint_names_the_gem_its_direction_and_the_line()
    {
        var board = Boards.From("1121/8483");
        var hint = new ShowBoardHintAction();
        board.ExecuteAction(hint);

        var (gem, directions) = Assert.Single(hint.MatchableTiles);
        Assert.Equal(board.Grid[0, 3], gem);
        Assert.Equal([SwipeDirection.Left], directions);
        // The line consists of the cells where the run will stand, so it includes (0, 2), which
        // still holds the 2 that the gem will replace.
        Assert.Equal([board.Grid[0, 0], board.Grid[0, 1], board.Grid[0, 2]], hint.HintTilesGroupDictionary[gem][SwipeDirection.Left]);
    }

    [Fact]
    public void A_move_in_an_ignored_colour_still_counts_and_is_hinted()
    {
        var board = Boards.From("1121/3453", rules => rules.IgnoreTileIds[1] = 1);
        var hint = new ShowBoardHintAction();
        board.ExecuteAction(hint);

        Assert.True(board.IsBoardAvailableToMatch());
        var (gem, directions) = Assert.Single(hint.MatchableTiles);
        Assert.Equal((board.Grid[0, 3], SwipeDirection.Left), (gem, Assert.Single(directions)));
    }

    [Fact]
    public void Hints_list_exactly_the_legal_swaps_of_a_plain_board()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var board = new DefaultEngineBoard(new Random(seed));
            board.Init(Boards.MatchRules());

            // The referee names each swap from its upper or left cell, so Up and Left hints are
            // turned round: Left from (0, 3) becomes (0, 2) to (0, 3). Sets are compared because
            // one swap can be hinted from both of its gems.
            var hinted = new ShowBoardHintAction().FindMatchableTiles(board).SelectMany(
                hint => hint.Value,
                (hint, direction) => direction is SwipeDirection.Down or SwipeDirection.Right
                    ? (hint.Key.Position, hint.Key.Position + direction.ToOffset())
                    : (hint.Key.Position + direction.ToOffset(), hint.Key.Position));

            Assert.Equal(new Referee(board).LegalSwaps().ToHashSet(), hinted.ToHashSet());
        }
    }

    [Fact]
    public void Searching_the_board_allocates_nothing()
    {
        // This board has no move, so the search cannot stop early at a first hit.
        var board = Boards.From("5321425/2453542/3312133/5153455/1325321");
        // The first search may allocate, for instance to fill the pool, so it runs before the
        // measurement.
        Search();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Search();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Search()
        {
            board.IsBoardAvailableToMatch();
            // The array has to go back to the pool, or the next search would need a new one.
            board.MatchedResultsPool.Release(board.GetMatchedTiles(out _));
            board.MatchedResultsInProcessing.Clear();
        }
    }
}
