/*
 * Fills a section's heading with its name and banner; the daily deals' heading calls this Show and
 * then adds its countdown.
 */
using QuorVale.Runtime;

namespace QuorVale.Screens.Shop;

/// <summary>The strip that heads a section.</summary>
public class ShopTitlePackageView : ShopCell<ShopTitlePackageViewData>
{
    public required Label TitleText { get; init; }
    public required Image Background { get; init; }

    protected override void Show(ShopTitlePackageViewData item) =>
        (TitleText.Text, Background.Sprite) = (item.TitleName, CommonSpriteData.GetItemShopPurchaseSprite(item.BannerId));
}
