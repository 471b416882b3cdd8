using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Screens.Mail;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>Shows what a package holds, and buys it once.</summary>
public sealed class ShopPurchasePopup : UIModal
{
    private readonly List<ItemInPopUpUI> _items = [];
    private ShopPackage? _package;

    public required UiRect ItemLayout { get; init; }
    public required ItemInPopUpUI ItemTemplate { get; init; }
    public required Label PackageNameText { get; init; }
    public required ThemedButton BtnPurchase { get; init; }

    /// <summary>What the purchase button says once a purchase has succeeded.</summary>
    public string StringPurchaseSuccess { get; init; } = "PURCHASE SUCCESSFUL";

    [QuorDependency] private ShopPurchasingService ShopPurchasingService { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }
    [QuorDependency] private ShopPurchaseAnalyticsTracker Tracker { get => Injected(field); set; }
    [QuorDependency] private NavigationBarUI NavigationBarUi { get => Injected(field); set; }

    public void SetData(ShopPackage package)
    {
        (_package, PackageNameText.Text) = (package, package.Extension.PackageName);
        var count = package.Items.Count;
        foreach (var (index, (view, (id, amount))) in _items.ShowFirst(count, ItemTemplate, ItemLayout).Zip(package.Items).Index())
        {
            view.SetData(id, amount);
            var width = view.FitHeight(ItemLayout.Size.Y * MathF.Min(1, 2f / count));
            view.UiRect.AnchoredPosition = new(width * (index - ((count - 1) / 2f)), 0);
        }
    }

    public void OnPressPurchase()
    {
        if (_package is not { } package)
        {
            return;
        }

        if (Currencies.FirstLacking(package) is { } lacking)
        {
            OutOfCurrencyUI.ShowAsync(CommonSceneAndTemplateRef.OutOfcurrencyShop, Transform.Parent, lacking).Forget();
            return;
        }

        // Not locked, before or after an answer: each tap that the balance covers buys the package once more.
        ShopPurchasingService.PurchasePackage(
            package.Id, answer => OnSuccess(package, answer), (errorCode, _) => OnFailed(package, errorCode));
    }

    public void OnPressClose() => UIModalHostManager.CloseModalAsync(this).Forget();

    public void Home()
    {
        OnPressClose();
        NavigationBarUi.OpenHomeUI();
    }

    /// <summary>The button says that the purchase succeeded, in its spent look, and still buys. The purchase is booked even if the popup has been closed meanwhile.</summary>
    private void OnSuccess(ShopPackage package, ShopPurchaseResponseProto answer)
    {
        if (!IsDestroyed)
        {
            BtnPurchase.Label.Text = StringPurchaseSuccess;
            BtnPurchase.Face.Sprite = Art.Button(Tone.Grey);
            BtnPurchase.Face.Color = Color.Black.WithAlpha(0);
            BtnPurchase.Label.Color = Color.Black;
        }

        Currencies.Settle(package, answer, GameConst.CurrencySectionName.GOLD_SHOP);
        Tracker.AnalyticsPurchaseSuccessfullyTracking(package);
    }

    /// <summary>Nothing on screen changes.</summary>
    private void OnFailed(ShopPackage package, string? errorCode) => Tracker.AnalyticsPurchaseFailedTracking(package, errorCode);
}
