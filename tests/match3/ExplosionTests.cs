/*
 * Pins down which cells explosions and rainbows take. Most tests make one swap or tap on a small
 * board and compare the marks of the first destruction, drawn as text, with a hand-made picture.
 * Those marks are read before any cascade, so random refills cannot affect them. The crossing
 * tests also set GemTypeScoreMap, which decides between two runs that share a rainbow.
 */
namespace QuorVale.Match3.Tests;

public sealed class ExplosionTests
{
    // Each board is the dead one with two gems put at (2, 2) and (2, 3); the first is then swiped onto the second.
    [Theory]
    [InlineData("66", "...4.../...1.../51..451/...5.../...2...")]
    [InlineData("68", ".23451./.45123./.11.45./.34512./.51234.")]
    [InlineData("86", "12345../34512../51.14../23451../45123..")]
    [InlineData("77", "1234512/3451234/5177451/2345123/4512345")]
    [InlineData("73", "..3..../3....3./..37.../.3....3/....3..")]
    [InlineData("27", ".2....2/....2../..72.../2....2./...2...")]
    [InlineData("63", "......./..512../..364../..451../.......")]
    public void Each_pair_of_gems_has_its_own_blast(string pair, string destroyed)
    {
        // After the swipe the first gem is at (2, 3) and the second at (2, 2). For "68" the bomb
        // ends at (2, 3) and clears the 5x5 block over columns 1 to 5; for "86" it ends at (2, 2)
        // and the block covers columns 0 to 4.
        var board = WithPair(pair);

        // A blasted rainbow turns into the first colour that scores, red here, even though yellow scores more.
        board.GemTypeScoreMap = new Dictionary<GemType, int> { [GemType.RED] = 5, [GemType.YELLOW] = 9, [GemType.PURPLE] = 9 };

        Assert.Equal(destroyed, board.Swap(2, 2, 2, 3).FirstDestroyed());
    }

    [Fact]
    public void Two_rainbows_swap_and_destroy_nothing()
    {
        // The board has only two rows and two columns, so no run of three can add to the result.
        var records = Boards.From("88/16").Swap(0, 0, 0, 1);

        Assert.True(records.First<SwapGemBoardAction>().IsSwapSuccess);
        Assert.Equal("../..", records.FirstDestroyed());
    }

    [Theory]
    [InlineData("76")]
    [InlineData("67")]
    public void Disco_and_bomb_explode_four_extra_bombs(string pair)
    {
        var records = WithPair(pair).Swap(2, 2, 2, 3);

        // One bomb was swapped and four were added. Counting distinct positions keeps a bomb with
        // several records from counting twice.
        Assert.Equal(5, records.OfType<ProcessDestroyBombAction>().DistinctBy(bomb => bomb.BaseTile.Position).Count());
        Assert.Equal((5, 1), (records.FirstDestroyed().Count('6'), records.FirstDestroyed().Count('7')));
    }

    /// <summary>
    /// With 6 asked, 8 go: six random gems plus the disco and the rainbow. Asking for 99 takes all
    /// 35 cells of the 5 by 7 board and no more.
    /// </summary>
    [Theory]
    [InlineData("78", 6, 8)]
    [InlineData("87", 99, 35)]
    public void Disco_and_rainbow_destroy_random_gems_as_far_as_there_are_any(string pair, int asked, int destroyed)
    {
        var board = WithPair(pair);
        board.NumberGemsDestroyedByDiscoAndRainbow = asked;

        var marked = board.Swap(2, 2, 2, 3).FirstDestroyed();

        Assert.Equal(destroyed, marked.Count(char.IsDigit));
    }

    [Fact]
    public void The_scripted_disco_cells_are_used_once()
    {
        var board = WithPair("78");
        board.engineBoardTutorial = new() { RainbowAndDiscoComboGemsDestroyed = [new(0, 0), new(4, 6)] };

        // The two scripted corners replace the random choice, and the swapped pair goes with them.
        // The list is empty afterwards, so it cannot steer a second combination.
        Assert.Equal("1....../......./..87.../......./......5", board.Swap(2, 2, 2, 3).FirstDestroyed());
        Assert.Empty(board.engineBoardTutorial.RainbowAndDiscoComboGemsDestroyed);
    }

    [Fact]
    public void A_blasted_rainbow_stays_a_rainbow_while_no_colour_scores()
    {
        // No score map at all and a map whose only score is 0 have to give the same result: zero
        // does not count as scoring.
        foreach (var scores in new Dictionary<GemType, int>?[] { null, new() { [GemType.RED] = 0 } })
        {
            var board = Boards.From("68");
            board.GemTypeScoreMap = scores;

            Assert.Equal("8.", board.Swap(0, 0, 0, 1).FirstDestroyed());
        }
    }

    // A run of rainbows that ends on an empty cell marks that cell with -1; neither a bomb nor a disco takes it into its blast.
    [Fact]
    public void Blasts_pass_over_a_cell_whose_mark_is_negative()
    {
        // The rainbows at (0, 1) and (1, 1) run down onto the empty cell (2, 1), which lies right
        // beside the bomb.
        var bombBoard = Boards.From("183/284/6.5");
        var bomb = bombBoard.ExecuteTapOnGem(bombBoard.Grid[2, 0]).First<ProcessDestroyBombAction>();

        // The disco gets a 3x3 shape so that its blast from (1, 0) would cover (2, 1). Finding (1,
        // 1) in the list shows that the blast did reach that column.
        var discoBoard = Boards.From("183/284/7.5", rules => rules.SingleExplosionByGemType[Boards.Disco] = (int)SpecialExplosion.Destroy3x3GemAround);
        var disco = discoBoard.Swap(2, 0, 1, 0).First<ProcessDestroyDiscoAction>();

        Assert.Equal([new(2, 0), new(1, 0)], bomb.DestroyedTiles.Select(tile => tile.Position));
        Assert.DoesNotContain(new BoardPosition(2, 1), disco.DestroyedTiles.Select(tile => tile.Position));
        Assert.Contains(new BoardPosition(1, 1), disco.DestroyedTiles.Select(tile => tile.Position));
    }

    [Fact]
    public void An_empty_scripted_list_leaves_the_disco_its_own_shape()
    {
        var board = Boards.From("1217/3456");
        // The base tile is a changed copy with colour 1, so the disco takes the 1s at (0, 0) and
        // (0, 2) after its own cell. An empty override must act like none, not like an order to
        // destroy nothing.
        var disco = new ProcessDestroyDiscoAction(board.MatchedResultsPool.Get())
        {
            BaseTile = board.Grid[0, 3] with { colorId = 1 },
            OtherTile = board.Grid[0, 2],
            OverrideDestroyedTiles = [],
        };

        board.ExecuteAction(disco);

        Assert.NotNull(disco.OverrideDestroyedTiles);
        Assert.Equal([new(0, 3), new(0, 0), new(0, 2)], disco.DestroyedTiles.Select(tile => tile.Position));
    }

    /// <summary>
    /// The second bomb is at (1, 1). Within reach and not ignored, it goes off and widens the
    /// result to the 3x3 block around itself. The 2x2 shape does not take that cell, so nothing
    /// chains there, and AllGemInCoordX clears row 0.
    /// </summary>
    [Theory]
    [InlineData(SpecialExplosion.Destroy3x3GemAround, true, "61../2.../....")]
    [InlineData(SpecialExplosion.Destroy3x3GemAround, false, "613./264./315.")]
    [InlineData(SpecialExplosion.Destroy2x2GemAround, false, "61../2.../....")]
    [InlineData(SpecialExplosion.AllGemInCoordX, true, "6132/..../....")]
    public void A_tapped_bomb_chains_only_when_bombs_are_not_ignored(SpecialExplosion shape, bool ignored, string destroyed)
    {
        var board = Boards.From("6132/2645/3154", rules =>
        {
            rules.SingleExplosionByGemType[Boards.Bomb] = (int)shape;
            // An empty table lifts the ignoring of discos as well as of bombs.
            rules.IgnoreTileIds = ignored ? rules.IgnoreTileIds : [];
        });

        Assert.Equal(destroyed, board.ExecuteTapOnGem(board.Grid[0, 0]).FirstDestroyed());
    }

    /// <summary>
    /// The row of four beats a column with a higher score; at equal length the higher score wins,
    /// and on a tie the column does. When red has no score, both runs break. The last board has a
    /// single run, so there is nothing to choose and the rainbow keeps its 8.
    /// </summary>
    [Theory]
    [InlineData("3245/1811/4253", 1, 9, "..../1111/....")]
    [InlineData("324/181/425", 9, 1, ".../111/...")]
    [InlineData("324/181/425", 5, 5, ".2./.2./.2.")]
    [InlineData("324/181/425", null, 5, ".2./111/.2.")]
    [InlineData("181", 1, 9, "181")]
    public void At_a_crossing_the_rainbow_joins_the_better_run(string layout, int? red, int green, string destroyed)
    {
        var board = Boards.From(layout);
        var scores = new Dictionary<GemType, int> { [GemType.GREEN] = green };
        // A null leaves red out of the map altogether, which is a different case from a score of
        // 0.
        if (red is { } score)
        {
            scores[GemType.RED] = score;
        }

        board.GemTypeScoreMap = scores;

        Assert.Equal(destroyed, board.CheckMatchingAndExplodeGems().FirstDestroyed());
    }

    [Fact]
    public void A_rainbow_whose_run_was_spared_by_an_earlier_crossing_takes_the_spared_mark()
    {
        // The first rainbow keeps its row and spares its column, which also opens the second rainbow's row: the second one takes
        // the unmarked neighbour's id, 0, and survives as that while its column breaks.
        var board = Boards.From(".1./282/118/..3/..3");
        board.GemTypeScoreMap = new Dictionary<GemType, int> { [GemType.RED] = 1, [GemType.GREEN] = 9, [GemType.BLUE] = 5 };
        var matches = board.GetMatchedTiles(out _);

        // Running this one action on the match array, without the destruction that follows, lets
        // the test read its changes to the marks and to the grid separately.
        board.ExecuteAction(new ProcessDestroyRainbowAction(matches));

        Assert.Equal(".../222/1../..3/..3", matches.Draw(match => match.TileId));
        Assert.Equal((2, 0), (board.Grid[1, 1].tileId, board.Grid[2, 2].tileId));
    }

    [Fact]
    public void A_run_that_a_rainbow_spares_survives_even_where_an_explosion_listed_its_gems()
    {
        // The disco takes every red, among them the red column through the rainbow, which the better green row then spares.
        var board = Boards.From("31317/28234/41345");
        board.GemTypeScoreMap = new Dictionary<GemType, int> { [GemType.RED] = 1, [GemType.GREEN] = 9 };

        // The swap puts the disco at (0, 3) and a 1 at (0, 4). Column 1 then reads 1, 8, 1 and row
        // 1 starts with 2, 8, 2, so the rainbow at (1, 1) has to choose.
        var records = board.Swap(0, 4, 0, 3);

        Assert.Contains(records.First<ProcessDestroyDiscoAction>().DestroyedTiles, tile => tile.Position == new BoardPosition(2, 1));
        // The 1 at (0, 4) goes with the disco, but those at (0, 1) and (2, 1) stay, although the
        // disco had listed them.
        Assert.Equal("...71/222../.....", records.FirstDestroyed());
    }

    /// <summary>
    /// Puts the pair in the middle of row 2, so "68" gives 5168451. The slashes in the search text
    /// tie the replacement to that whole row.
    /// </summary>
    private static DefaultEngineBoard WithPair(string pair) => Boards.From(Boards.Dead.Replace("/5123451/", $"/51{pair}451/"));
}
