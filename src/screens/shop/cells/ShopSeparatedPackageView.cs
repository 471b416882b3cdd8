/*
 * Spreads the packages of one shelf over a fixed set of child views by index; a view with no
 * package at its index gets null and is hidden.
 */
using QuorVale.Runtime;

namespace QuorVale.Screens.Shop;

/// <summary>A shelf of small packages.</summary>
public sealed class ShopSeparatedPackageView : ShopCell<ShopSeparatedPackageViewData>
{
    public required IReadOnlyList<ShopSmallPackageView> SmallPackageViews { get; init; }

    protected override void Show(ShopSeparatedPackageViewData item)
    {
        foreach (var (index, view) in SmallPackageViews.Index())
        {
            view.ShopPackageData = item.SmallPackages.ElementAtOrDefault(index);
            view.SetActive(view.ShopPackageData is not null);
            view.UpdateUIData();
        }
    }
}
