/*
 * Checks how the SetupBoardGems action reads its value, which has three parts split by commas: the
 * cells, the refills and the combo cells. Bad refill parts are passed over, while a bad cell or
 * combo item throws before the layout is marked as done.
 */
using QuorVale.Driver;
using QuorVale.Match3;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;

namespace QuorVale.Tutorial.Tests;

public sealed class SetupBoardGemsTests
{
    private static readonly string[] Layout = ["RGBYPRG", "BYPRGBY", "PRGBYPR", "GBYPRGB", "YPRGBYP"];
    /// <summary>
    /// Five rows of seven cells, numbered 1 to 5 in turn: "1|2|3|4|5|1" and so on.
    /// </summary>
    private static readonly string Cells = string.Join('|', Enumerable.Range(0, 35).Select(cell => 1 + (cell % 5)));

    [Fact]
    public void Refills_take_every_whole_id_and_combo_cells_read_a_part_that_is_no_number_as_zero()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        // Key 3 gathers 1 and 2, then 4 from its second group; "x:5" and "6" add nothing. In the
        // last part "2:x" becomes 2:0.
        Run(host, $"{Cells}, 3:1|x|2;x:5;3: 4 ;6, 2:x|1:4");

        Assert.Equal([1, 2, 4], host.Board.TutorialNextDrop[3]);
        Assert.Single(host.Board.TutorialNextDrop);
        Assert.Equal([new BoardPosition(2, 0), new BoardPosition(1, 4)], host.Board.RainbowAndDiscoComboGemsDestroyedList);
    }

    [Theory]
    [InlineData("1||2", "")]
    [InlineData("1|x|2", "")]
    [InlineData("", "22")]
    [InlineData("", "1:1|22")]
    public void A_cell_that_is_no_number_or_a_combo_item_without_a_colon_stops_the_layout(string cells, string combo)
    {
        using var host = new BoardRehearsal(Layout).Opened();

        // An empty cells argument is replaced by the valid layout, so that the combo part alone is
        // at fault.
        Assert.ThrowsAny<FormatException>(() => Run(host, $"{(cells.Length > 0 ? cells : Cells)}, , {combo}"));
        Assert.False(host.Board.IsTutorialSetupGemBoardDone);
    }

    private static void Run(BoardRehearsal host, string value)
    {
        var setUp = TutorialActions.Create(TutorialActionType.SetupBoardGems)!;
        setUp.SetData(new(value, IsForce: false));
        setUp.Execute();
    }
}
