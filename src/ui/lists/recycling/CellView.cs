namespace QuorVale.UI;

/// <summary>A cell that a <see cref="QuorUITemplate{T}"/> fills.</summary>
public abstract class CellView : QuorScrollerCellView
{
    /// <summary>Takes an item; <paramref name="nextData"/> is the one after it, if there is one.</summary>
    public abstract void SetData(ICellViewData data, ICellViewData? nextData);

    /// <summary>Shows the item that was taken.</summary>
    public abstract void SetUIData();
}
