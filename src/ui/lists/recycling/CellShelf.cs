/*
 * Moves cell objects between an active and a parked list, while the container keeps the order
 * first padder, active cells, last padder. Show does the main work: it parks what left the range,
 * asks the list's delegate for the missing cells at either end, and sizes the padders from the
 * strip. A delegate that calls the scroller's GetCellView comes back here, to TakeRecycled and,
 * failing a match, Instantiate. The strip must be measured before Show, and active cells stay in
 * rising cellIndex order.
 */
using System.Numerics;
using QuorVale.Runtime;
using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI;

/// <summary>The objects of a list: its active cells between two padders that stand in for the rest, and its parked cells.</summary>
internal sealed class CellShelf
{
    private readonly SmallList<QuorScrollerCellView> _active = new();
    private readonly SmallList<QuorScrollerCellView> _recycled = new();
    private readonly QuorScroller _scroller;
    private readonly CellStrip _strip;
    private readonly StackLayout _layout;
    private readonly Transform _parking;

    /// <summary>Replaces the content of the list's scroll view with a container of its own.</summary>
    public CellShelf(QuorScroller scroller, CellStrip strip)
    {
        (_scroller, _strip) = (scroller, strip);
        var (view, isVertical) = (scroller.ScrollRect, scroller.Axis == Axis.Vertical);
        (FirstPadder, LastPadder) = (Padder("First Padder"), Padder("Last Padder"));
        _layout = new StackLayout { Direction = scroller.Axis, StretchChildren = true, Alignment = Anchor.TopLeft };
        // The anchors meet along the scroll axis and span the view across it, so Resize only has
        // to set the length.
        Container = SceneObject.Ui(nameof(Container)).With(_layout).Containing(FirstPadder, LastPadder).Pivoted(Anchor.TopLeft)
            .Spanning(isVertical ? Anchor.TopLeft : Anchor.BottomLeft, isVertical ? Anchor.TopRight : Anchor.TopLeft).UiRect;
        _parking = SceneObject.Ui("Recycled Cells").Inactive().Transform;

        view.Content.DestroyNow();
        (view.Content, view.Vertical, view.Horizontal) = (Container, isVertical, !isVertical);
        (view.Viewport ?? view.UiRect).Containing(Container, _parking);
        Container.SetAsFirstSibling();
    }

    public UiRect Container { get; }

    public LayoutHint FirstPadder { get; }

    public LayoutHint LastPadder { get; }

    public ReadOnlySpan<QuorScrollerCellView> Active => _active.AsSpan();

    /// <summary>The first and the last active cell.</summary>
    public (int Start, int End) Range { get; private set; }

    public void Resize(float length)
    {
        (_layout.Spacing, _layout.Padding) = (_scroller.spacing, _scroller.padding);
        Container.SizeDelta = Container.SizeDelta.WithAxis(_scroller.Axis, length);
    }

    public QuorScrollerCellView? TakeRecycled(string identifier)
    {
        foreach (var cell in _recycled.AsSpan())
        {
            if (cell.cellIdentifier == identifier)
            {
                _recycled.Remove(cell);
                // The cell is still parked here, with its indices cleared by Recycle; Add sets
                // them once the delegate has returned it.
                _scroller.cellViewReused?.Invoke(_scroller, cell);
                return cell;
            }
        }

        return null;
    }

    public QuorScrollerCellView Instantiate(QuorScrollerCellView template)
    {
        var cell = template.Instantiate(Container);
        (cell.Transform.LocalPosition, cell.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        _scroller.cellViewInstantiated?.Invoke(_scroller, cell);
        return cell;
    }

    /// <summary>Makes exactly these cells active; those that already are stay untouched.</summary>
    public void Show((int Start, int End) range)
    {
        RecycleOutside(range.Start, range.End);
        Range = range;
        // An empty strip is shown with the range (0, 0), for which Add would divide by a DataCount
        // of zero.
        if (_strip.CellCount == 0 || _scroller.Delegate is not { } source)
        {
            return;
        }

        // Runs downwards because each cell goes in at the front: with 5 to 8 active and 3 to 9
        // asked for, it adds 4, then 3, and the next loop adds 9. With none active, only the next
        // loop adds cells.
        for (var index = (_active.First()?.cellIndex ?? range.Start) - 1; index >= range.Start; index--)
        {
            Add(source, index, ListPositionEnum.First);
        }

        for (var index = _active.Last()?.cellIndex + 1 ?? range.Start; index <= range.End; index++)
        {
            Add(source, index, ListPositionEnum.Last);
        }

        // With cells of 100 and a spacing of 10, a range from cell 2 gives 210; the layout's own
        // spacing then brings that cell to 220.
        Pad(FirstPadder, _strip.LengthBefore(range.Start));
        Pad(LastPadder, _strip.LengthAfter(range.End));
    }

    public void RecycleAll()
    {
        // No index lies within 0 to -1, so each active cell is parked.
        RecycleOutside(0, -1);
        Range = default;
    }

    public void DestroyActive() => Destroy(_active);

    public void DestroyRecycled() => Destroy(_recycled);

    private static LayoutHint Padder(string name) => SceneObject.Ui(name).Add<LayoutHint>();

    private static void Destroy(SmallList<QuorScrollerCellView> cells)
    {
        while (cells.RemoveEnd() is { } cell)
        {
            cell.SceneObject.DestroyNow();
        }
    }

    private void Add(IQuorScrollerDelegate source, int cellIndex, ListPositionEnum position)
    {
        // A looping list numbers its cells across the copies: with 5 items, cell 12 shows item 2.
        var dataIndex = cellIndex % _strip.DataCount;
        var cell = source.GetCellView(_scroller, dataIndex, cellIndex);
        (cell.cellIndex, cell.dataIndex, cell.active) = (cellIndex, dataIndex, true);
        cell.Transform.SetParent(Container);
        cell.Transform.LocalScale = Vector3.One;
        SetLength(cell.GetOrAdd<LayoutHint>(), _strip.LengthOf(cellIndex));

        var place = position == ListPositionEnum.First ? 0 : _active.Count;
        _active.Insert(cell, place);
        cell.Transform.SiblingIndex = FirstPadder.Transform.SiblingIndex + 1 + place;
        _scroller.cellViewVisibilityChanged?.Invoke(cell);
    }

    private void RecycleOutside(int start, int end)
    {
        // Recycle takes the cell out and the next one moves to the same i, so i advances only past
        // a cell that stays.
        for (var i = 0; i < _active.Count;)
        {
            var cell = Active[i];
            if (cell.cellIndex < start || cell.cellIndex > end)
            {
                Recycle(cell);
            }
            else
            {
                i++;
            }
        }
    }

    private void Recycle(QuorScrollerCellView cell)
    {
        // Raised before the indices are cleared, so a handler can still tell which item the cell
        // showed.
        _scroller.cellViewWillRecycle?.Invoke(cell);
        _active.Remove(cell);
        _recycled.Add(cell);
        cell.Transform.SetParent(_parking);
        (cell.cellIndex, cell.dataIndex, cell.active) = (0, 0, false);
        _scroller.cellViewVisibilityChanged?.Invoke(cell);
    }

    private void Pad(LayoutHint padder, float length)
    {
        SetLength(padder, length);
        // The strip counts no spacing before cell 0, whereas a padder of zero length that took
        // part in the layout would bring one.
        padder.SetActive(length > 0f);
    }

    private void SetLength(LayoutHint hint, float length) => hint.Set(_scroller.Axis, new SizeWish(length, length, 0));
}
