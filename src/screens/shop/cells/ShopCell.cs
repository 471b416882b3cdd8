using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>A cell of the shop's list, which shows one kind of item and ignores the others.</summary>
public abstract class ShopCell<TItem> : CellView
    where TItem : class, IShopSectionData
{
    protected TItem? Item { get; private set; }

    public sealed override void SetData(ICellViewData data, ICellViewData? nextData)
    {
        if (data is TItem item)
        {
            Item = item;
            SetUIData();
        }
    }

    public sealed override void SetUIData()
    {
        if (Item is not null)
        {
            Show(Item);
        }
    }

    protected abstract void Show(TItem item);
}
