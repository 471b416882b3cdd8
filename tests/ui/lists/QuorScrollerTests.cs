/*
 * Checks a recycling list: which cells exist, where they stand, and how jumps, loops, snapping and
 * reloads move them. Fill shows a copy of a template with a Rows component on it and loads
 * numbered rows; Looping does the same with the loop switched on beforehand. Rows feeds Row data
 * to the scroller as its delegate, and the scroller's cells are RowViews that record what they
 * were given. A test compares that record and the cell's place on the canvas with the place worked
 * out from the row's number.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI.Tests;

public sealed class QuorScrollerTests : IDisposable
{
    private const float RowLength = 100f;
    private const float Near = 0.1f;

    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void A_long_list_keeps_only_what_is_in_view_and_reuses_cells_by_kind(Axis axis)
    {
        var list = Fill(ListViews.Recycling("List", axis, spacing: 10, padding: 20), 1000).Scroller;
        // A row and its gap take 110; the last row has no gap after it, and the padding adds 20 at
        // both ends. That makes 110,030 of content, of which 109,030 lies outside the view.
        Assert.Equal((1000 * 110) - 10 + 40 - ListStage.ViewLength, list.ScrollSize);

        // Goes forward, back, far ahead, to the very end and home again, so that cells are reused
        // in both directions and after jumps longer than the view.
        foreach (var position in new[] { 55f, 700f, 300f, 60_000f, 59_500f, list.ScrollSize, 0f })
        {
            list.ScrollPosition = position;
            _stage.Step();

            var cells = list.GetAllInChildren<RowView>();
            Assert.InRange(cells.Count, 9, 11);
            Assert.All(cells, cell =>
            {
                // Number was set by SetData and dataIndex by the scroller, so a reused cell that
                // was not filled again, or was taken from the wrong kind, shows up here.
                Assert.Equal((cell.dataIndex, KindOf(cell.dataIndex)), (cell.Number, cell.cellIdentifier));
                Assert.Equal(cell.dataIndex == 999, cell.IsLast);
                // At position 700, row 7 begins at 20 + 770 - 700 = 90.
                Assert.Equal(20 + (cell.dataIndex * 110) - position, ListStage.StartOf(cell, axis), Near);
            });
        }

        // Inactive cells are counted too: after all those jumps the pool has grown little beyond
        // one view.
        Assert.InRange(list.GetAllInChildren<RowView>(includeInactive: true).Count, 10, 13);
    }

    [Fact]
    public void Reloading_a_scrolled_list_with_fewer_rows_than_its_view_shows_them_from_the_start()
    {
        var rows = Fill(ListViews.Recycling("List"), 100);
        rows.Scroller.SetScrollPositionImmediately(5000);

        rows.Load(3);
        _stage.Step();

        // Three rows cover 300 of the 1000 in view, so the old position of 5000 cannot stand and
        // the list returns to its start.
        Assert.Equal([0f, 100f, 200f], rows.GetAllInChildren<RowView>().Select(cell => ListStage.StartOf(cell)));
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(20, -1)]
    public void A_fling_keeps_its_speed_and_its_picture_across_the_wrap(int count, int direction)
    {
        var list = Looping(count, spacing: 10);
        // Twenty rows of 110 repeat after 2200 units. A deceleration rate of 1 keeps the fling
        // from slowing, so a change of speed can come only from the wrap.
        var (period, speed) = (count * 110f, direction * 3000f);
        (list.ScrollRect.DecelerationRate, list.LinearVelocity) = (1f, speed);
        var expected = list.ScrollPosition;

        for (var frame = 0; frame < 200; frame++)
        {
            _stage.Step();
            expected += speed * _stage.FrameSeconds;
            var first = list.GetAllInChildren<RowView>()[0];
            // The first cell tells how far the picture has scrolled, whole rounds aside. Row 3
            // standing at 30 means 330 - 30 = 300, which matches an expected 2500 because the
            // remainder of -2200 by 2200 is 0.
            Assert.Equal(0f, MathF.IEEERemainder((first.Number * 110) - ListStage.StartOf(first) - expected, period), 1f);
            Assert.Equal(speed, list.LinearVelocity);
        }
    }

    /// <summary>
    /// Up and Down choose among the three copies by the one that the watched cell lies in: an item already at the watch point stays,
    /// a short list's five copies are treated as three, and from the last copy a jump down goes back to the first. That last jump,
    /// landing at the end of the view, ends beyond the laid-out copies, where the list springs back before it wraps; where its item
    /// then stands is not checked.
    /// </summary>
    [Theory]
    [InlineData(20, LoopJumpDirectionEnum.Closest, 2, -300)]
    [InlineData(20, LoopJumpDirectionEnum.Down, 2, 1700)]
    [InlineData(20, LoopJumpDirectionEnum.Down, 5, 0)]
    [InlineData(20, LoopJumpDirectionEnum.Up, 7, -1800)]
    [InlineData(20, LoopJumpDirectionEnum.Up, 5, -2000)]
    [InlineData(6, LoopJumpDirectionEnum.Down, 1, 800)]
    [InlineData(20, LoopJumpDirectionEnum.Down, 2, -3500, 3500f, 1f, false)]
    public void A_jump_in_a_loop_goes_to_the_copy_of_its_direction(
        int count,
        LoopJumpDirectionEnum direction,
        int item,
        float distance,
        float? startAt = null,
        float landing = 0,
        bool checksLanding = true)
    {
        var list = Looping(count);
        if (startAt is { } position)
        {
            list.ScrollPosition = position;
        }
        else
        {
            // Puts item 5 at the start of the view. From there item 2 is 300 back, or 1700 ahead
            // by way of the next copy.
            list.JumpToDataIndex(5);
        }

        _stage.Step();
        var (travelled, last) = (0f, list.ScrollPosition);

        list.JumpToDataIndex(
            item, landing, landing, tweenType: TweenType.linear, tweenTime: 1, loopJumpDirection: direction);
        while (list.IsTweening)
        {
            // Adds up the movement frame by frame and leaves out the wraps: with a period of 2000,
            // a step from 1990 to 10 counts as 20 and not as -1980. This holds while a frame moves
            // less than half a period.
            _stage.Step();
            (travelled, last) = (travelled + MathF.IEEERemainder(list.ScrollPosition - last, count * RowLength), list.ScrollPosition);
        }

        Assert.Equal(distance, travelled, Near);
        if (!checksLanding)
        {
            return;
        }

        // A landing of 0 puts the item at the start of the view; a landing of 1 would put it at
        // 900, with its end on the view's end.
        var start = landing * (ListStage.ViewLength - RowLength);
        _stage.Step(3);
        // Six rows are shorter than the view, so the same item may be in it twice; one copy in the
        // right place is enough.
        Assert.Contains(list.GetAllInChildren<RowView>(), cell => cell.Number == item && MathF.Abs(ListStage.StartOf(cell) - start) < Near);
    }

    [Fact]
    public void Every_curve_follows_the_ease_of_its_name()
    {
        var list = Fill(ListViews.Recycling("List"), 100).Scroller;
        // Leaves out the value that comes first in the enum.
        foreach (var curve in Enum.GetValues<TweenType>().Skip(1))
        {
            // Drops the prefix and ignores case, so easeOutQuad finds OutQuad. A new TweenType
            // needs an Ease of the same name, or Parse throws.
            var ease = Enum.Parse<Ease>(curve.ToString().Replace("ease", string.Empty), ignoreCase: true);
            list.SetScrollPositionImmediately(2000);

            list.JumpToDataIndex(40, tweenType: curve, tweenTime: 0.5f);
            // Stops in the middle of the tween, since curves with the same ends differ only along
            // the way.
            _stage.Step(12);
            Assert.Equal(ease.Between(2000, 4000, 12 * _stage.FrameSeconds / 0.5f), list.ScrollPosition, Near);

            _stage.StepUntil(() => !list.IsTweening);
            Assert.Equal(4000, list.ScrollPosition, Near);
        }
    }

    [Fact]
    public void A_slowing_fling_snaps_a_cell_to_the_middle_once()
    {
        var list = Fill(ListViews.Recycling("List"), 100).Scroller;
        (list.snapping, list.snapVelocityThreshold, list.snapTweenType, list.snapTweenTime) = (true, 200, TweenType.easeOutQuad, 0.2f);
        // With these three at one half, a cell of 100 comes to rest with its middle at 500 and so
        // starts at 450.
        list.snapWatchOffset = list.snapJumpToOffset = list.snapCellCenterOffset = 0.5f;
        List<QuorScrollerCellView?> snapped = [];
        list.scrollerSnapped = (_, _, _, cell) => snapped.Add(cell);

        _stage.Drag(new Vector2(500, 200), new Vector2(500, 630));
        _stage.Advance(4);

        // Single also fails when the snap is announced twice, as a snap that set off another would
        // do.
        Assert.Equal(450, ListStage.StartOf(Assert.Single(snapped)), Near);
        Assert.True(list.ScrollRect.Inertia);
    }

    [Fact]
    public void A_list_on_a_hidden_canvas_makes_a_cell_a_frame_and_the_rest_once_it_is_shown()
    {
        var rows = Fill(ListViews.Recycling("List"), 100);
        var canvas = rows.GetInParents<Canvas>()!;
        // Counts the active cells at the moment of the call.
        int Made() => rows.GetAllInChildren<RowView>().Count;
        var inView = Made();

        canvas.Enabled = false;
        rows.Load(100);
        // The reload makes the first cell itself, and each step on the hidden canvas adds one
        // more.
        Assert.Equal(1, Made());
        _stage.Step(2);
        Assert.Equal([0, 1, 2], rows.GetAllInChildren<RowView>().Select(cell => cell.Number));

        canvas.Enabled = true;
        _stage.Step();
        Assert.Equal(inView, Made());
        Assert.Equal(Enumerable.Range(0, inView), rows.GetAllInChildren<RowView>().Select(cell => cell.Number));
        Assert.Equal([0f, 100f], rows.GetAllInChildren<RowView>().Take(2).Select(cell => ListStage.StartOf(cell)));
    }

    [Fact]
    public void Degenerate_lists_have_positions_and_do_not_loop()
    {
        var rows = Fill(ListViews.Recycling("List"), 1);
        // An index beyond the single row gives position 0 and does not throw.
        Assert.Equal(0, rows.Scroller.GetScrollPositionForCellViewIndex(5, CellViewPositionEnum.Before));

        // A row without height gives the loop no length to repeat, so the list has to keep to one
        // cell instead of adding copies to fill the view.
        rows.Data[0].Height = 0;
        rows.Scroller.Loop = true;
        _stage.Step();
        Assert.Single(rows.GetAllInChildren<RowView>());

        rows.Load(0);
        // With no rows there is no cell to snap to, and the call must simply return.
        rows.Scroller.Snap();
        Assert.Empty(rows.GetAllInChildren<RowView>());
    }

    [Fact]
    public void An_id_is_taken_once_and_can_be_removed()
    {
        var rows = Fill(ListViews.Recycling("List"), 3);

        // Id 1 is taken, so the row is refused with a logged error and the data stays 0, 1, 2.
        rows.Add(1, offsetRight: 0);
        _stage.ExpectError("Cant add data for scroller  1");
        // An offset of 1 from the right puts 7 before the last row: 0, 1, 7, 2.
        rows.Add(7, offsetRight: 1);

        Assert.Equal((true, false), (rows.RemoveData("0"), rows.RemoveData("0")));
        Assert.Equal([1, 7, 2], rows.Data.Select(row => row.Number));
    }

    /// <summary>
    /// Rows 0, 5, 10 and so on are titles, which gives the list two kinds of cell to keep apart.
    /// </summary>
    private static string KindOf(int number) => number % 5 == 0 ? "Title" : "Row";

    private QuorScroller Looping(int count, float spacing = 0) =>
        Fill(ListViews.Recycling("List", spacing: spacing).Also(list => list.Loop = true), count).Scroller;

    /// <summary>
    /// Rows goes onto the template before Show copies it, so what comes back is the Rows of the
    /// copy on the canvas, and that is the one loaded.
    /// </summary>
    private Rows Fill(QuorScroller template, int count) =>
        _stage.Show(template.SceneObject.Add(new Rows { Scroller = template })).Also(rows => rows.Load(count));

    private sealed class Row(int number) : ICellViewData
    {
        public int Number => number;

        /// <summary>
        /// Can be changed after loading, so that a test can make a row without length.
        /// </summary>
        public float Height { get; set; } = RowLength;

        public SceneObject Template { get; set; } = SceneObject.Ui("Cell").With(new RowView { cellIdentifier = KindOf(number) });
    }

    private sealed class RowView : CellView
    {
        public int Number { get; private set; }

        public bool IsLast { get; private set; }

        /// <summary>
        /// The last row is known by having no data after it.
        /// </summary>
        public override void SetData(ICellViewData data, ICellViewData? nextData) =>
            (Number, IsLast) = (((Row)data).Number, nextData is null);

        public override void SetUIData()
        {
        }
    }

    private sealed class Rows : QuorUITemplate<Row>
    {
        public void Add(int number, int offsetRight = 0) => AddDataAt($"{number}", new Row(number), offsetRight);

        public void Load(int count)
        {
            // The ids begin at 0 on each load, so the old ones have to go first or Add would
            // refuse them.
            ClearAllData();
            Enumerable.Range(0, count).ToList().ForEach(number => Add(number));
            // The delegate has to be in place before the reload, which reads the rows through it.
            Scroller.Delegate = this;
            Scroller.ReloadData();
        }
    }
}
