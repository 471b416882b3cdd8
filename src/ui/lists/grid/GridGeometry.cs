using System.Numerics;

namespace QuorVale.UI;

/// <summary>Where the top-left corners of a sectioned grid's headers and entries lie; y is 0 at the top and negative below.</summary>
internal sealed class GridGeometry
{
    private readonly QuorScrollGridLayout _grid;
    private readonly float[] _headerYs;
    private readonly float _columnStride;

    public GridGeometry(QuorScrollGridLayout grid, int[] entryCounts, float availableWidth)
    {
        (_grid, EntryCounts) = (grid, entryCounts);
        var (width, gap) = (grid.EntrySize.X, grid.MinHorizontalSpacing);
        var isGrid = grid.LayoutType == QuorScrollGridLayoutType.Grid && width + gap > 0f;
        Columns = isGrid ? Math.Max(1, (int)((availableWidth + gap) / (width + gap))) : 1;
        _columnStride = Columns > 1 ? (availableWidth - width) / (Columns - 1) : 0f;

        _headerYs = new float[entryCounts.Length];
        var y = -grid.MarginTop;
        for (var section = 0; section < entryCounts.Length; section++)
        {
            _headerYs[section] = y;
            y -= HeaderRoom + (RowStride * RowsOf(section)) - grid.VerticalSpacing + grid.MarginAboveHeader;
        }
    }

    public int[] EntryCounts { get; }

    public int Columns { get; }

    public float RowStride => _grid.EntrySize.Y + _grid.VerticalSpacing;

    /// <summary>Down to the bottom margin below the last entry.</summary>
    public float Height => Array.FindLastIndex(EntryCounts, count => count > 0) is >= 0 and var section
        ? _grid.EntrySize.Y - PositionOf(LastEntryOf(section)).Y + _grid.MarginBottom
        : 0f;

    private float HeaderRoom => _grid.HeaderHeight + _grid.MarginBelowHeader;

    /// <summary>The entries and the empty places beside the last of them.</summary>
    public int SlotsOf(int section) => RowsOf(section) * Columns;

    public GridEntryIndex LastEntryOf(int section) => new(section, EntryCounts[section] - 1);

    public Vector2 HeaderPosition(int section) => new(_grid.MarginLeft, _headerYs[section]);

    public Vector2 PositionOf(GridEntryIndex slot) => HeaderPosition(slot.SectionIndex)
        + new Vector2(_columnStride * (slot.EntryIndex % Columns), -HeaderRoom - (RowStride * (slot.EntryIndex / Columns)));

    /// <summary>The first and the last entry whose top lies between two heights; both invalid when there is none.</summary>
    public (GridEntryIndex Min, GridEntryIndex Max) EntriesBetween(float top, float bottom)
    {
        var (min, max) = (GridEntryIndex.Invalid, GridEntryIndex.Invalid);
        for (var section = 0; section < EntryCounts.Length; section++)
        {
            for (var entry = 0; entry < EntryCounts[section]; entry++)
            {
                var index = new GridEntryIndex(section, entry);
                var y = PositionOf(index).Y;
                if (y < bottom)
                {
                    return (min, max);
                }

                if (y <= top)
                {
                    (min, max) = (min.IsValid ? min : index, index);
                }
            }
        }

        return (min, max);
    }

    private int RowsOf(int section) => (EntryCounts[section] + Columns - 1) / Columns;
}
