/*
 * Draws one big shop package and buys it on a tap. Show fills the cell from its view data;
 * InOnClickPackage checks the package and the balance, then asks the purchasing service. A
 * successful answer goes to OnSuccess, which settles it, shows the rewards and refreshes the shop.
 */
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>A package that fills a row, and is bought by a single tap.</summary>
public sealed class ShopBigPackageView : ShopCell<ShopBigPackageViewData>
{
    private const int MostItemsShown = 4;

    private readonly List<ItemBigPackage> _items = [];

    public required Label NameText { get; init; }
    public required Image Background { get; init; }
    public required ItemBigPackage ItemTemplate { get; init; }
    public required Transform ItemContainer { get; init; }

    [QuorDependency] private ShopPurchasingService ShopPurchasingService { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }
    [QuorDependency] private ShopUIManager ShopUIManager { get => Injected(field); set; }

    private static Transform? ScreenRoot => GameVariables.RootCanvasHome.Value;

    /// <summary>Every tap that the balance covers buys the package once more; the balance falls only when a purchase succeeds.</summary>
    public void InOnClickPackage()
    {
        // A tap on a cell that holds no package does nothing.
        if (Item?.Package is not { } package)
        {
            return;
        }

        if (Currencies.FirstLacking(package) is not null)
        {
            CommonSceneAndTemplateRef.ShowError(ScreenRoot).Forget();
            return;
        }

        // The callback keeps the package that was tapped, so the answer is settled against it even
        // if the cell has since been given another one.
        ShopPurchasingService.PurchasePackage(package.Id, answer => OnSuccess(package, answer), (_, _) => OnFailed());
    }

    protected override void Show(ShopBigPackageViewData item)
    {
        var package = item.Package;
        (Name, NameText.Text) = (package.Id, package.Extension.PackageName);
        Background.Sprite = CommonSpriteData.GetItemShopPurchaseSprite(package.Extension.BannerImage);
        // A package of six shows four items and one of two shows two; Zip stops at the shorter
        // side, so the rest are passed over.
        var views = _items.ShowFirst(Math.Min(package.Items.Count, MostItemsShown), ItemTemplate, ItemContainer);
        foreach (var (view, (id, amount)) in views.Zip(package.Items))
        {
            view.SetData(IconOf(id), amount);
        }
    }

    /// <summary>
    /// A baseballer's id gets the general player icon, and any other id is looked up as a currency.
    /// </summary>
    private static Sprite IconOf(string id) =>
        id.StartsWith(CurrencyNameID.Baseballer.GetIDPrefix(), StringComparison.Ordinal) ? Art.Icon("player") : Art.Currency(id);

    private void OnSuccess(ShopPackage package, ShopPurchaseResponseProto answer)
    {
        // Settling comes first because it yields the sorted rewards that the summary shows.
        var rewards = Currencies.Settle(package, answer, GameConst.CurrencySectionName.GOLD_SHOP);
        RewardsUI.ShowAsync(ScreenRoot, ListRewardDatas.Of(rewards)).Forget();
        ShopUIManager.UpdateShopSection();
    }

    /// <summary>A refused purchase changes nothing on screen.</summary>
    private static void OnFailed()
    {
    }
}
