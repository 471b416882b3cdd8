/*
 * Plays thousands of random moves under several rule sets and checks the board after each one.
 * PlayAnyMove picks a swap that the Referee calls legal, and Verify runs it, rebuilds the result
 * from the records with Replay and compares the two boards. The Referee then confirms that no run
 * is left and that a move remains, which the next round relies on. A separate test covers how the
 * seeds decide the starting deal.
 */
namespace QuorVale.Match3.Tests;

public sealed class RandomPlayTests
{
    private const int Moves = 2000;
    private const int HangMilliseconds = 120_000;

    // Where bombs take runs of five and join runs themselves, a second crossing may put its bomb on the one that the first has just
    // left (a block of nine bombs does it); our rules give runs of five a disco, so that variant plays without sprinkled specials.
    [Theory(Timeout = HangMilliseconds)]
    [InlineData(GemType.DISCO, GemType.BOMB, true, 0)]
    [InlineData(GemType.BOMB, GemType.DISCO, true, 0)]
    [InlineData(GemType.DISCO, GemType.BOMB, true, 6)]
    [InlineData(GemType.DISCO, GemType.DISCO, true, 12)]
    [InlineData(GemType.BOMB, GemType.BOMB, true, 30)]
    [InlineData(GemType.DISCO, GemType.BOMB, false, 12)]
    [InlineData(GemType.BOMB, GemType.DISCO, false, 0)]
    public Task Every_move_leaves_a_sound_board_that_its_records_reproduce(GemType five, GemType four, bool ignore, int sprinkled) =>
        Task.Run(() =>
        {
            // The seed depends only on the case's own data, so a failing case plays the same moves
            // again.
            var random = new Random(sprinkled + (int)four);
            var board = Boards.From(Boards.Dead, rules =>
            {
                rules.SpecialGemWithNumberInitial = new() { [5] = five, [4] = four };
                rules.IgnoreTileIds = ignore ? rules.IgnoreTileIds : [];
            });
            var referee = new Referee(board);
            Verify(board, referee, board.CheckMatchingAndExplodeGems);
            for (var move = 0; move < Moves; move++)
            {
                board.GemTypeScoreMap = RandomScores(random);
                if (sprinkled > 0)
                {
                    // Next(sprinkled) may be 0 and never reaches sprinkled itself, so a case of 6
                    // adds up to five specials.
                    SprinkleSpecials(board, random, random.Next(sprinkled));
                    // Where bombs and discos are not ignored, sprinkled ones can form runs. They
                    // are resolved here, before a move is chosen.
                    Verify(board, referee, board.CheckMatchingAndExplodeGems);
                }

                Verify(board, referee, () => PlayAnyMove(board, referee, random));

                // Only two ignored bombs can come up empty, when their whole cross is ignored too.
                Assert.True(board.ExplodedGemCounterList.Count > 0 || (ignore && board.ActionResults[0] is SwapGemBoardAction
                {
                    TouchingTile.tileId: Boards.Bomb, SwappingTile.tileId: Boards.Bomb,
                }));
            }
        });

    /// <summary>
    /// With an unseeded board, different host seeds must give different deals and equal ones the
    /// same deal. With board seed 7 the host's seed makes no difference.
    /// </summary>
    [Theory]
    [InlineData(1, 2, BoardInitData.Unseeded, false)]
    [InlineData(1, 1, BoardInitData.Unseeded, true)]
    [InlineData(1, 2, 7, true)]
    public void The_boards_seed_or_else_the_hosts_decides_the_deal(int hostSeed, int otherHostSeed, int boardSeed, bool same)
    {
        Assert.Equal(same, Deal(hostSeed) == Deal(otherHostSeed));

        string Deal(int seed)
        {
            var rules = Boards.MatchRules();
            rules.RandomSeed = boardSeed;
            var board = new DefaultEngineBoard(new Random(seed));
            board.Init(rules);
            // The starting deal must not count any gems as destroyed.
            Assert.Empty(board.ExplodedGemCounterList);
            return board.Layout();
        }
    }

    /// <summary>
    /// One time in four there is no map. Otherwise each colour scores 0 or 1, which makes ties and
    /// colours without a score frequent.
    /// </summary>
    private static Dictionary<GemType, int>? RandomScores(Random random) =>
        random.Next(4) == 0 ? null : Enumerable.Range(1, 5).ToDictionary(id => (GemType)id, _ => random.Next(2));

    private static void SprinkleSpecials(IEngineBoard board, Random random, int count)
    {
        GemType[] specials = [GemType.BOMB, GemType.DISCO];
        foreach (var special in random.GetItems(specials, count))
        {
            // The bounds are those of the 5 by 7 board. A cell may be drawn twice, so fewer
            // specials than count can result.
            board.ExecuteAction(new ChangeGemTypeAction { TilePos = new(random.Next(5), random.Next(7)), TypeToChangeTo = special });
        }
    }

    private static List<BaseBoardAction> PlayAnyMove(IEngineBoard board, Referee referee, Random random)
    {
        // First throws when there is no legal swap, but the Verify before this move has already
        // asserted that one exists.
        var (from, to) = referee.LegalSwaps(random).First();
        // Cross-checks the board's own verdict against the referee's before the swap is played.
        Assert.True(board.IsScoringSwap(from, to));
        var gem = board.Grid.At(from);
        return board.CanTriggerBoosterByTappingOnGem((GemType)gem.tileId) && random.Next(2) == 0
            ? board.ExecuteTapOnGem(gem)
            : board.ExecuteSwapGem(gem, board.Grid.At(to));
    }

    private static void Verify(IEngineBoard board, Referee referee, Func<List<BaseBoardAction>> move)
    {
        // The replay copies the grid, so it has to be created before the move runs.
        var replay = new Replay(board);
        var destroyed = replay.Play(move());

        Assert.Equal(board.Layout(), replay.Layout);
        // The records and the board's counters must agree on how many gems of each id were
        // destroyed.
        Assert.Equal(destroyed, new Dictionary<int, int>(board.ExplodedGemCounterList));
        // Rejects empty cells and also rainbows, whose 8 is outside the range.
        Assert.Matches("^[1-7/]+$", board.Layout());
        Assert.False(referee.HasRun(), board.Layout());
        Assert.True(referee.LegalSwaps().Any(), board.Layout());
    }
}
