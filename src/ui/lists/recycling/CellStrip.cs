using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI;

/// <summary>Where the cells of a list lie along its axis, the copies of a looping list included.</summary>
internal sealed class CellStrip
{
    /// <summary>With padding, a cell must reach a whole unit into the view to count.</summary>
    private const float PaddedSearchMargin = 1.00001f;

    /// <summary>Each cell's length with the spacing before it.</summary>
    private readonly SmallList<float> _sizes = new();

    /// <summary>Where each cell ends, measured from the start of the first.</summary>
    private readonly SmallList<float> _offsets = new();

    private float _spacing;
    private float _padding;

    public int DataCount { get; private set; }

    public int CellCount => _offsets.Count;

    public float Length => _offsets.Last();

    /// <summary>The distance from a cell to the same item in the next copy.</summary>
    public float Period => GroupLength + _spacing;

    public bool Loops { get; private set; }

    /// <summary>The first cell of the middle copy, into which a looping list keeps returning.</summary>
    public int LoopFirstCellIndex { get; private set; }

    public float LoopFirstPosition { get; private set; }

    /// <summary>The length of one copy of the items, without the spacing before its first.</summary>
    public float GroupLength { get; private set; }

    private float ViewLength { get; set; }

    public void Measure(QuorScroller scroller, float startPadding)
    {
        (_spacing, _padding, ViewLength) = (scroller.spacing, startPadding, scroller.ScrollRectSize);
        DataCount = scroller.NumberOfCells;
        _sizes.Clear();
        _offsets.Clear();
        for (var i = 0; i < DataCount; i++)
        {
            Append(scroller.SizeOfItem(i));
        }

        GroupLength = Length;
        Loops = scroller.Loop && GroupLength > 0f;
        if (Loops)
        {
            AppendCopies();
        }
    }

    public float LengthOf(int cellIndex) => _sizes[cellIndex] - (cellIndex > 0 ? _spacing : 0f);

    public float LengthBefore(int cellIndex) => _offsets[cellIndex] - _sizes[cellIndex];

    public float LengthAfter(int cellIndex) => Length - _offsets[cellIndex];

    public float PositionOf(int cellIndex, CellViewPositionEnum side = CellViewPositionEnum.Before)
    {
        if (CellCount == 0 || (cellIndex < 1 && side == CellViewPositionEnum.Before))
        {
            return 0f;
        }

        if (cellIndex >= CellCount)
        {
            return CellCount > 1 ? _offsets[CellCount - 2] : 0f;
        }

        return _padding + (side == CellViewPositionEnum.After ? _offsets[Math.Max(0, cellIndex)] : _offsets[cellIndex - 1] + _spacing);
    }

    /// <summary>The first cell that ends at or after the position.</summary>
    public int IndexAt(float position)
    {
        var sought = position + (_padding == 0f ? 0f : PaddedSearchMargin);
        var (start, end) = (0, CellCount - 1);
        while (start < end)
        {
            var middle = (start + end) / 2;
            (start, end) = _offsets[middle] + _padding >= sought ? (start, middle) : (middle + 1, end);
        }

        return start;
    }

    /// <summary>The place that looks the same one copy nearer the middle, once the position has strayed a whole view from it.</summary>
    public float Wrap(float position)
    {
        var (firstTrigger, lastTrigger) = (LoopFirstPosition - ViewLength, LoopFirstPosition + GroupLength);
        return position < firstTrigger ? position + Period : position > lastTrigger ? position - Period : position;
    }

    private void Append(float length)
    {
        _sizes.Add(length + (CellCount > 0 ? _spacing : 0f));
        _offsets.Add(Length + _sizes.Last());
    }

    private void AppendCopies()
    {
        var extraOnEachSide = GroupLength < ViewLength ? (int)MathF.Ceiling(MathF.Ceiling(ViewLength / GroupLength) / 2f) : 0;
        var copiesOnEachSide = extraOnEachSide + 1;
        for (var i = 0; i < 2 * copiesOnEachSide * DataCount; i++)
        {
            Append(LengthOf(i % DataCount));
        }

        LoopFirstCellIndex = copiesOnEachSide * DataCount;
        LoopFirstPosition = PositionOf(LoopFirstCellIndex) + (_spacing / 2f);
    }
}
