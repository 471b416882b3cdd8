/*
 * Draws one small package and passes taps on to the shop modal. The shelf sets ShopPackageData
 * first and then calls UpdateUIData, which works out the stock and stores IsSoldOut for the
 * drawing and for the tap handler. Once the dependencies are ready, the view also listens for
 * purchases and redraws itself when the purchased id is its own.
 */
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>A package on a shelf, with what is left of its stock.</summary>
public sealed class ShopSmallPackageView : QuorBehaviour
{
    public required Label NameText { get; init; }
    public required Image Background { get; init; }
    public required Image PackIcon { get; init; }
    public required Label ItemAmountText { get; init; }
    public required CaptionedImage Stock { get; init; }
    public required AmountView Price { get; init; }
    public required SceneNode SoldOutLabel { get; init; }
    public required Color ColorIconSoldOut { get; init; }

    [Transient]
    public ShopPackage? ShopPackageData { get; set; }

    public bool IsSoldOut { get; private set; }

    [QuorDependency] private PlayerShopData PlayerShopData { get => Injected(field); set; }
    [QuorDependency] private ShopUIModal ShopModalRef { get => Injected(field); set; }

    public void UpdateUIData()
    {
        // Without a package the old texts and sprites stay as they were; the shelf has already
        // hidden such a view.
        if (ShopPackageData is not { Extension: var visual } package)
        {
            return;
        }

        // Null for a package without a limit, which makes the test for the stock caption false and
        // hides it. With a limit of 5 and 2 bought, the caption reads 3/5.
        var stockRemain = PlayerShopData.StockLeft(package);
        IsSoldOut = PlayerShopData.IsSoldOut(package);
        (Name, NameText.Text, ItemAmountText.Text) = (package.Id, visual.PackageName, $"{package.Items.Values.FirstOrDefault()}");
        Price.ShowPriceOf(package);
        Stock.Label.Text = $"{stockRemain}/{package.Stock?.Limit}";
        Stock.SetActive(stockRemain > 0);
        PackIcon.Sprite = CommonSpriteData.GetItemShopPurchaseSprite(visual.PackIcon);
        SetSoldOut(visual);
    }

    public void UpdateUIData(ShopPurchasedData purchase)
    {
        if (purchase.PackageId == ShopPackageData?.Id)
        {
            UpdateUIData();
        }
    }

    public void InOnClickPackage()
    {
        if (!IsSoldOut && ShopPackageData is { } package)
        {
            ShopModalRef.OnClickBuyPackage(package.Id);
        }
    }

    protected override void OnDependenciesReady() => Subscribe<ShopPurchasedData>(UpdateUIData);

    private void SetSoldOut(ShopPackage.Types.Visual visual)
    {
        // A sold-out package without a banner of its own for that state keeps the ordinary one.
        var banner = IsSoldOut && visual.BannerImagePurchased.Length > 0 ? visual.BannerImagePurchased : visual.BannerImage;
        Background.Sprite = CommonSpriteData.GetItemShopPurchaseSprite(banner);
        PackIcon.Color = IsSoldOut ? ColorIconSoldOut : Color.White;
        Price.SetActive(!IsSoldOut);
        ItemAmountText.SetActive(!IsSoldOut);
        SoldOutLabel.SetActive(IsSoldOut);
    }
}
