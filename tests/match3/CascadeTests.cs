/*
 * Checks what happens around a match: the swap and its undoing, the order of the records, falling,
 * refilling and the counting of destroyed gems. Most tests build a small board from text, run a
 * move or a single action on it, and compare the layout and the records with values worked out by
 * hand. Script replaces random refills where a test needs to know the gems that arrive.
 */
namespace QuorVale.Match3.Tests;

public sealed class CascadeTests
{
    [Fact]
    public void A_swap_without_a_run_is_undone()
    {
        var board = Boards.From(Boards.Dead);

        var record = Assert.IsType<SwapGemBoardAction>(Assert.Single(board.Swap(0, 0, 0, 1)));

        Assert.False(record.IsSwapSuccess);
        Assert.Equal(Boards.Dead, board.Layout());
        Assert.Equal(Boards.Dead, board.Grid.Draw(tile => tile.ColorId));
        // The undone swap must leave no trace in the counters either, since nothing was destroyed.
        Assert.Empty(board.ExplodedGemCounterList);
    }

    [Fact]
    public void An_undone_swap_gives_each_cell_the_statuses_of_the_copy_it_was_swapped_from()
    {
        var board = Boards.From(Boards.Dead);
        var touched = board.Grid[0, 0];
        touched.AddStatus(new(GemType.RED, GemStatusType.POWER_GEMS, 1, 0));

        board.ExecuteSwapGem(touched, board.Grid[0, 1]);

        // Compared by reference: the cell must hold the very list that the touched gem carries,
        // not merely an equal one.
        Assert.Same(touched.GemStatusType, board.Grid[0, 0].GemStatusType);
        Assert.Null(board.Grid[0, 1].GemStatusType);
    }

    [Fact]
    public void Records_come_in_pre_order_with_the_empty_pass()
    {
        var board = Boards.From("1121/3456");
        // Columns 0 to 2 get one gem each, exactly what the run of three leaves to fill.
        board.engineBoardTutorial = Script((0, [4]), (1, [5]), (2, [3]));
        Type[] destruction =
        [
            typeof(ProcessDestroyRainbowAction), typeof(PostProcessDestroyAction), typeof(DestroyMatchedGemAction),
            typeof(CreateDiscoAction), typeof(CreateBombAction),
        ];

        var records = board.Swap(0, 2, 0, 3);

        // The five destruction records come twice, and the second group destroys nothing: the
        // counter below still shows just the three gems of id 1.
        Assert.Equal(
            [
                typeof(SwapGemBoardAction), typeof(ProcessComboSequencesAction), .. destruction,
                .. destruction, typeof(ShiftBoardAction), typeof(RefillBoardAction),
            ],
            records.Select(record => record.GetType()));
        // The swap turns row 0 into 1112. The three 1s go, and the scripted 4, 5 and 3 land beside
        // the remaining 2.
        Assert.Equal("4532/3456", board.Layout());
        Assert.Equal(new(1, 3), Assert.Single(board.ExplodedGemCounterList));
        Assert.Equal((GemType.RED, GemType.GREEN), (board.FirstGemMatched, board.SecondGemMatched));
    }

    [Fact]
    public void Gems_fall_and_match_again_before_the_refill()
    {
        // Column 0 loses its three 1s, so the 2 above them falls to the bottom row and completes
        // 222 there.
        var records = Boards.From("2346/1453/1534/1225").CheckMatchingAndExplodeGems();

        // Refilled gems may match too, so the comparison stops at the first refill, where the
        // outcome still follows from the layout alone.
        var beforeRefill = records.TakeWhile(record => record is not RefillBoardAction).OfType<DestroyMatchedGemAction>();

        Assert.Equal(
            ["..../1.../1.../1...", "..../..../..../222."],
            beforeRefill.Select(destroy => destroy.MatchedTiles.Draw(match => match.TileId)));
    }

    [Fact]
    public void Falling_gems_are_listed_from_the_bottom_up_and_leave_their_statuses_behind()
    {
        var board = Boards.From("1/./2/.");
        var status = new TileInfoStatus(GemType.RED, GemStatusType.POWER_GEMS, 1, 2);
        board.ExecuteAction(new CreateStatusGemAction { TilePos = new(0, 0), TargetStatus = status });

        var moved = board.ShiftBoard();

        // The 2 drops from row 2 to row 3 first, which frees row 2 for the 1 that falls two rows
        // from the top. Listing them the other way round would move the 1 onto an occupied cell.
        Assert.Equal([(2, 1), (0, 2)], moved.Select(move => (move.Tile.Row, move.Distance)));
        Assert.Equal("././1/2", board.Layout());
        // Statuses belong to the cell here: the gem from (0, 0) is now at (2, 0), but its status
        // stayed at the top.
        Assert.Equal([status], board.Grid[0, 0].GemStatusType);
        Assert.Null(board.Grid[2, 0].GemStatusType);
    }

    [Fact]
    public void Consecutive_refilled_cells_never_share_a_colour()
    {
        var refill = new RefillBoardAction();

        // One row of 200 empty cells gives 199 consecutive pairs to compare.
        Boards.From(new string('.', 200)).ExecuteAction(refill);

        Assert.Equal(200, refill.RefillList.Count);
        Assert.All(refill.RefillList.Zip(refill.RefillList.Skip(1)), pair => Assert.NotEqual(pair.First.tileId, pair.Second.tileId));
    }

    [Fact]
    public void Each_draw_of_the_starting_fill_takes_a_stamp_even_when_it_is_thrown_back()
    {
        var board = Boards.From(Boards.Dead, rules => (rules.AvailableGemType, rules.RandomSeed) = ([1, 2, 3], 11));

        board.ExecuteAction(new InitStartingBoardAction());

        // Three colours on 35 cells make some draws continue a pair, so the stamps leave gaps where those draws were.
        var stamps = board.Grid.Cast<TileInfo>().Select(tile => tile.MoveStep).ToArray();
        // Ascending stamps show that the cells were filled row by row. The span from first to last
        // can exceed 35 only if some stamp in between is on no cell.
        Assert.Equal(stamps.Order(), stamps);
        Assert.True(stamps[^1] - stamps[0] + 1 > stamps.Length, "no draw was thrown back");
    }

    [Fact]
    public void Scripted_refills_fill_from_the_bottom_and_last_across_moves()
    {
        var board = Boards.From(".2/.3/46");
        // Column 0 has two empty cells and three scripted gems: the 3 goes to row 1, the 1 to row
        // 0, and the 7 is left over for the next move.
        board.engineBoardTutorial = Script((0, [3, 1, 7]));
        board.CheckMatchingAndExplodeGems();
        Assert.Equal("12/33/46", board.Layout());

        // Removing the 4 and the 3 lets the 1 fall to the bottom. The leftover 7 fills row 1, and
        // with the script used up row 0 gets any available colour, hence the pattern.
        board.ExecuteAction(new DropGemBoardAction { DestroyGemList = [new(2, 0), new(1, 0)] }).CheckMatchingAndExplodeGems();

        Assert.Matches("^[1-5]2/73/16$", board.Layout());
    }

    [Fact]
    public void Outside_actions_add_to_the_current_move_until_the_next_one_begins()
    {
        var board = Boards.From("123/456");
        // The lease hands the match array back to the pool when the test ends, so the array must
        // not be used beyond that.
        using var lease = board.MatchedResultsPool.Get(out var picked);
        picked.Mark(board.Grid[1, 1]);

        board.ExecuteAction(new SwapGemWithoutCheckMatchingBoardAction { firstGemPos = new(0, 0), secondGemPos = new(0, 1) })
            .ExecuteAction(new DestroyMatchedGemAction(picked));

        Assert.Equal(("213/4.6", 2), (board.Layout(), board.ActionResults.Count));
        Assert.Equal(new(5, 1), Assert.Single(board.ExplodedGemCounterList));
        // A new move starts here: its first record is its own, and the count of the destroyed 5 is
        // gone.
        Assert.IsType<ProcessDestroyRainbowAction>(board.CheckMatchingAndExplodeGems()[0]);
        Assert.Empty(board.ExplodedGemCounterList);
    }

    [Fact]
    public void Destruction_counts_each_marked_cell_under_the_id_the_grid_holds_there()
    {
        var board = Boards.From("1./23");
        using var lease = board.MatchedResultsPool.Get(out var picked);
        // Both cells are marked as 1 although (0, 1) is empty, so a count by mark would give two
        // 1s instead of the two separate entries expected below.
        picked[0, 0].TileId = picked[0, 1].TileId = 1;

        board.ExecuteAction(new DestroyMatchedGemAction(picked));

        Assert.Equal([new(1, 1), new(TileIds.Empty, 1)], board.ExplodedGemCounterList);
        Assert.Equal("../23", board.Layout());
    }

    /// <summary>
    /// Task.Run keeps the synchronous cascade off the test's own thread, so the timeout can still
    /// fail the test if the cascade never ends.
    /// </summary>
    [Fact(Timeout = 30_000)]
    public Task Every_pass_of_a_cascade_leaves_the_specials_its_runs_earn() => Task.Run(() =>
    {
        // Bombs and discos are ignored, as the match's rules have them, so the specials they leave form no runs of their own.
        var board = Boards.From("111/111/111");

        var records = board.CheckMatchingAndExplodeGems();

        Assert.Equal(records.OfType<PostProcessDestroyAction>().Count(), records.OfType<DestroyMatchedGemAction>().Count());
        Assert.NotEmpty(records.OfType<CreateDiscoAction>().First().TargetDiscoPosition);
        Assert.False(new Referee(board).HasRun());
    });

    /// <summary>
    /// The list has three entries but only two distinct colours, whereas [1, 2, 3] is accepted by
    /// the starting-fill test above.
    /// </summary>
    [Fact]
    public void A_board_with_too_few_colours_is_refused() =>
        Assert.Throws<ArgumentException>(() => Boards.From(Boards.Dead, rules => rules.AvailableGemType = [1, 2, 2]));

    /// <summary>
    /// Maps each column to its queue of gems. Naming a column twice throws, because the dictionary
    /// keys must be unique.
    /// </summary>
    private static EngineBoardTutorial Script(params (int Column, List<int> Gems)[] queues) =>
        new() { SetupRefillBoard = queues.ToDictionary() };
}
