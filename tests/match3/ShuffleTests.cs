/*
 * Checks that a shuffle ends in a playable board, which AssertPlayable takes to mean no hole, no
 * standing run and at least one hint. Dead layouts reach the shuffle through the normal match
 * check under many seeds, while the other tests execute the action directly.
 */
namespace QuorVale.Match3.Tests;

public sealed class ShuffleTests
{
    [Theory]
    [InlineData(Boards.Dead)]
    [InlineData("5321425/2453542/3312133/5153455/1325321")]
    public void A_dead_board_is_rearranged_into_a_playable_one(string layout)
    {
        for (var seed = 0; seed < 500; seed++)
        {
            var board = Boards.From(layout, seed: seed);

            var shuffle = Assert.IsType<ShuffleBoardAction>(board.CheckMatchingAndExplodeGems()[^1]);

            // Sorting the characters compares how many gems of each kind there are, not where they
            // lie, so a rearrangement may not lose, add or recolour one.
            Assert.Equal(layout.Order(), board.Layout().Order());
            Assert.Equal(board.Layout(), shuffle.NewGridState.Draw(tile => tile.tileId));
            AssertPlayable(board);
        }
    }

    /// <summary>
    /// The first layout holds eleven gems of one colour, and in the other two no colour occurs
    /// three times, so no arrangement of the same gems can offer a move.
    /// </summary>
    [Theory]
    [InlineData("1111/1111/1112")]
    [InlineData("123/451/234")]
    [InlineData("12345/34512")]
    public void Gems_that_cannot_be_arranged_give_way_to_a_fresh_deal(string layout) =>
        AssertPlayable(Boards.From(layout).ExecuteAction(new ShuffleBoardAction()));

    [Fact]
    public void A_shuffle_keeps_only_plain_lines_of_three_apart()
    {
        // A rainbow stands for no colour here, so that every line may mix reds and rainbows and no gem is lost.
        var board = Boards.From("111/111/888");

        board.ExecuteAction(new ShuffleBoardAction());

        Assert.Equal("111111888", string.Concat(board.Layout().Replace("/", "").Order()));
        Assert.All([0, 1, 2], line =>
            Assert.False(EngineBoardExtension.ThereIsMatch3InColumn(line, board) || EngineBoardExtension.ThereIsMatch3InRow(line, board)));
    }

    private static void AssertPlayable(IEngineBoard board)
    {
        Assert.DoesNotContain('.', board.Layout());
        Assert.False(new Referee(board).HasRun());
        Assert.NotEmpty(new ShowBoardHintAction().FindMatchableTiles(board));
    }
}
