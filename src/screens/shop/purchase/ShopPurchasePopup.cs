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

    /// <summary>Takes the button's place after the purchase.</summary>
    public required SceneNode SuccessNotice { get; init; }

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

        // Locked until the answer: the button stays for a second purchase, and a quick second tap would otherwise send a second
        // request that the balance still covers, and charge the player twice for one intended purchase.
        BtnPurchase.Interactable = false;
        ShopPurchasingService.PurchasePackage(
            package.Id, answer => OnSuccess(package, answer), (errorCode, _) => OnFailed(package, errorCode));
    }

    public void OnPressClose() => UIModalHostManager.CloseModalAsync(this).Forget();

    public void Home()
    {
        OnPressClose();
        NavigationBarUi.OpenHomeUI();
    }

    /// <summary>
    /// The purchase is booked even if the popup has been closed meanwhile. The button then gives way to the notice: left in
    /// place, faded out under a label that says the purchase succeeded, it would still take taps, and a tap on that notice would
    /// buy the package again and charge the player for a purchase that he never asked for.
    /// </summary>
    private void OnSuccess(ShopPackage package, ShopPurchaseResponseProto answer)
    {
        Currencies.Settle(package, answer, GameConst.CurrencySectionName.GOLD_SHOP);
        Tracker.AnalyticsPurchaseSuccessfullyTracking(package);
        if (!IsDestroyed)
        {
            BtnPurchase.SetActive(false);
            SuccessNotice.SetActive(true);
        }
    }

    /// <summary>Only the lock of the button is undone, so that the purchase can be tried again; nothing else on screen changes.</summary>
    private void OnFailed(ShopPackage package, string? errorCode)
    {
        Tracker.AnalyticsPurchaseFailedTracking(package, errorCode);
        if (!IsDestroyed)
        {
            BtnPurchase.Interactable = true;
        }
    }
}
