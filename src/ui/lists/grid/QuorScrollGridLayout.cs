/*
 * Turns the section and entry counts of a data provider into positions, and borrows objects only
 * for the rows near the view. DataChanged reads the counts, Measure makes a GridGeometry of them,
 * and Rebuild gives back what is shown, resizes the content and fills the window anew. After that,
 * scrolling shifts the window through OnScrolled, while QuorUpdate watches for a changed view
 * size. These paths share _geometry and _shown. The counts are not read again until DataChanged is
 * called.
 */
using System.Collections;
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Lays out sections of equal entries, each under a header, on a scroll view's content. Only what is in view exists.</summary>
public sealed class QuorScrollGridLayout : QuorBehaviour
{
    private readonly GridObjects<int> _headers;
    private readonly GridObjects<GridEntryIndex> _entries;
    private readonly GridObjects<GridEntryIndex> _placeholders;

    private IScrollGridLayoutDataProvider? _provider;
    private GridGeometry _geometry;
    /// <summary>
    /// First and last entry in view, both inclusive. Both are Invalid when there is none, and then
    /// IsShown rejects each valid index, since none is &lt;= (-1, -1).
    /// </summary>
    private (GridEntryIndex Min, GridEntryIndex Max) _shown;
    private bool _createsPlaceholders;
    private Vector2 _previousViewSize;

    public QuorScrollGridLayout()
    {
        _geometry = new GridGeometry(this, [], 0f);
        _headers = new(
            section => _provider?.CreateSectionHeader(section, SceneObject),
            (header, section) => _provider?.UncreateSectionHeader(header, section),
            (header, section) => Place(header, _geometry.HeaderPosition(section), new Vector2(ViewSize.X - SideMargins, HeaderHeight)));
        _entries = new(
            index => _provider?.CreateEntry(index, SceneObject),
            (entry, index) => _provider?.UncreateEntry(entry, index),
            Place);
        _placeholders = new(
            index => _provider?.CreatePlaceholderEntry(index, SceneObject),
            (placeholder, index) => _provider?.UncreatePlaceholderEntry(placeholder, index),
            Place);
    }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>A scrollbar whose width is kept free on the right.</summary>
    public UiRect? ScrollbarRectTransform { get; set; }

    /// <summary>
    /// Setting this or another layout value moves nothing by itself; call DataChanged afterwards,
    /// as columns and header positions are worked out only in Measure.
    /// </summary>
    public float MarginTop { get; set; }

    public float MarginBottom { get; set; }

    public float MarginLeft { get; set; }

    public float MarginRight { get; set; }

    public float HeaderHeight { get; set; }

    public float MarginAboveHeader { get; set; }

    public float MarginBelowHeader { get; set; }

    public float MinHorizontalSpacing { get; set; }

    public float VerticalSpacing { get; set; }

    public Vector2 EntrySize { get; set; } = new(200);

    public QuorScrollGridLayoutType LayoutType { get; set; }

    public bool HasDataProvider => _provider is not null;

    public int NumColumns => _geometry.Columns;

    private Vector2 ViewSize => ScrollRect.UiRect.Size;

    private float SideMargins => MarginLeft + MarginRight;

    public void SetDataProvider(IScrollGridLayoutDataProvider? dataProvider)
    {
        if (dataProvider != _provider)
        {
            _provider = dataProvider;
            DataChanged(forceTopOfScreen: true);
        }
    }

    public void DataChanged(bool forceTopOfScreen = false)
    {
        _createsPlaceholders = _provider?.ShouldCreatePlaceholderEntries ?? false;
        Measure(_provider is null ? [] : [.. Enumerable.Range(0, _provider.GetNumSections()).Select(_provider.GetNumEntriesInSection)]);
        Rebuild(forceTopOfScreen);
    }

    /// <summary>A routine that calls <see cref="DataChanged"/> at the end of the frame.</summary>
    public IEnumerator DelayedDataChanged(bool forceTopOfScreen = false)
    {
        yield return Routine.EndOfFrame;
        DataChanged(forceTopOfScreen);
    }

    protected override void QuorAwake() => ScrollRect.ValueChanged.AddListener(OnScrolled);

    protected override void QuorOnEnable() => SpanView();

    protected override void QuorOnDestroy() => ScrollRect.ValueChanged.RemoveListener(OnScrolled);

    protected override void QuorUpdate()
    {
        if (ViewSize == _previousViewSize)
        {
            return;
        }

        // Read before Measure replaces the geometry. In a grid with entries 200 wide and a gap of
        // 10, widths of 640 and 700 both give 3 columns, so objects only move, to a stride of 250
        // instead of 220; at 840 there are 4, rows break elsewhere and a rebuild is needed.
        var columns = NumColumns;
        Measure(_geometry.EntryCounts);
        if (columns != NumColumns)
        {
            Rebuild(fromTop: false);
            return;
        }

        _headers.MoveAll(_geometry.HeaderPosition);
        _entries.MoveAll(_geometry.PositionOf);
        _placeholders.MoveAll(_geometry.PositionOf);
    }

    /// <summary>
    /// The central pivot and anchors make AnchoredPosition.Y the distance between the centres of
    /// content and view, which ShowEntriesInView relies on.
    /// </summary>
    private void SpanView()
    {
        (UiRect.Pivot, UiRect.AnchorMin, UiRect.AnchorMax) = (Anchor.Center, Anchor.Left, Anchor.Right);
        UiRect.SizeDelta = UiRect.SizeDelta with { X = 0f };
    }

    private void Measure(int[] entryCounts)
    {
        _previousViewSize = ViewSize;
        _geometry = new GridGeometry(this, entryCounts, ViewSize.X - SideMargins - (ScrollbarRectTransform?.Size.X ?? 0f));
    }

    private void Rebuild(bool fromTop)
    {
        // Goes by the keys each GridObjects holds, so it works although _geometry may already
        // describe new data. It also resets _shown; otherwise an unchanged window would end
        // ShowEntriesInView early and leave the grid empty.
        GiveBackAll();
        if (!HasDataProvider)
        {
            return;
        }

        SpanView();
        UiRect.Size = UiRect.Size with { Y = MathF.Max(_geometry.Height, ViewSize.Y) };
        ShowEntriesInView(fromTop, isRebuild: true);
        if (fromTop)
        {
            ScrollRect.VerticalPosition = 1f;
        }
    }

    private void GiveBackAll()
    {
        _entries.GiveBackAll();
        _placeholders.GiveBackAll();
        _headers.GiveBackAll();
        _shown = (GridEntryIndex.Invalid, GridEntryIndex.Invalid);
    }

    private void OnScrolled(Vector2 position) => ShowEntriesInView(fromTop: false, isRebuild: false);

    /// <summary>
    /// An entry is placed by its top, so the row above the view may still reach into it; from the top, the window starts at the top
    /// and reaches a row below the view instead. A rebuild makes the headers of the sections in view; a scroll also makes the next
    /// one's, before its first entry comes.
    /// </summary>
    private void ShowEntriesInView(bool fromTop, bool isRebuild)
    {
        var row = _geometry.RowStride;
        // Half the height difference less the anchored position is the view's top edge in grid
        // coordinates. With a view of 600, content of 2000, a row of 210 and an anchored y of
        // -200, the edge is -700 + 200 = -500, so the window runs from -290 to -1100. From the
        // top, the anchored position is ignored because Rebuild scrolls only afterwards.
        var top = fromTop ? 0f : row + ((ViewSize.Y - UiRect.Size.Y) / 2f) - UiRect.AnchoredPosition.Y;
        var inView = _geometry.EntriesBetween(top, top - ViewSize.Y - row);
        if (inView == _shown)
        {
            return;
        }

        _shown = inView;
        var lastHeader = _shown.Max.SectionIndex + (isRebuild ? 0 : 1);
        // Sections out of view are visited too, so that they give back what they hold; SetShown
        // does nothing where the state already fits.
        for (var section = 0; section < _geometry.EntryCounts.Length; section++)
        {
            ShowSection(section, section >= _shown.Min.SectionIndex && section <= lastHeader);
        }
    }

    /// <summary>Placeholders come and go with the last entry.</summary>
    private void ShowSection(int section, bool showsHeader)
    {
        _headers.SetShown(section, showsHeader);
        var last = _geometry.LastEntryOf(section);
        // With 7 entries in 3 columns there are 9 slots: 0 to 6 are entries, 7 and 8 placeholders.
        // An empty section has no slots.
        for (var slot = 0; slot < _geometry.SlotsOf(section); slot++)
        {
            var index = new GridEntryIndex(section, slot);
            if (index <= last)
            {
                _entries.SetShown(index, IsShown(index));
            }
            else
            {
                _placeholders.SetShown(index, _createsPlaceholders && IsShown(last));
            }
        }
    }

    private bool IsShown(GridEntryIndex index) => index >= _shown.Min && index <= _shown.Max;

    private void Place(UiRect entry, GridEntryIndex index) => Place(entry, _geometry.PositionOf(index), EntrySize);

    private void Place(UiRect rect, Vector2 position, Vector2 size)
    {
        // When stretched between the top corners, the width is an offset from the parent's:
        // margins of 10 and 20 in a parent of 400 leave 370.
        var spansWidth = LayoutType == QuorScrollGridLayoutType.Vertical;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.TopLeft, spansWidth ? Anchor.TopRight : Anchor.TopLeft, Anchor.TopLeft);
        (rect.SizeDelta, rect.AnchoredPosition) = (spansWidth ? size with { X = -SideMargins } : size, position);
    }
}
