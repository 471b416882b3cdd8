namespace QuorVale.UI;

/// <summary>Tells a <see cref="QuorScroller"/> what to show.</summary>
public interface IQuorScrollerDelegate
{
    int GetNumberOfCells(QuorScroller scroller);

    /// <summary>The cell's length along the list.</summary>
    float GetCellViewSize(QuorScroller scroller, int dataIndex);

    /// <summary>A cell from <see cref="QuorScroller.GetCellView"/>, filled with the item.</summary>
    QuorScrollerCellView GetCellView(QuorScroller scroller, int dataIndex, int cellIndex);
}
