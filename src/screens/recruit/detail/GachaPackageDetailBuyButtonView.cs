using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens.Shop;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>Buys a number of draws from a recruit package.</summary>
public sealed class GachaPackageDetailBuyButtonView : QuorBehaviour
{
    private readonly LazyDataInlet<ShowLoadingGacha> _loadingInlet = new();
    private readonly LazyDataInlet<HomeShareData.UpdateGachaPackage> _packagesInlet = new();
    private Offer? _offer;

    /// <summary>The first entry of the price, which is what a draw is tested against and spends; none until a price is shown.</summary>
    private CurrencyAmount _price = new(string.Empty, 0);

    public required Label TitleText { get; init; }
    public required AmountView Price { get; init; }
    public required Button Button { get; init; }

    [QuorDependency] private ShopPurchasingService ShopPurchaserRef { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private GachaPullAnalyticsTracker Tracker { get => Injected(field); set; }

    /// <summary>Draws are not counted against a stock, so a package that has one cannot be sold here.</summary>
    public static bool IsPackageReachLimit(ShopPackage? package) => package?.Stock is not null;

    public void SetBuyOptionDataAndConfigContent(
        RecruitmentBuyOption buyOption, ShopPackage shopPackage, string gachaPackageTitle, Transform? rootCanvas)
    {
        _offer = new Offer(shopPackage, buyOption.Amount, gachaPackageTitle, rootCanvas);
        TitleText.Text = $"BUY x{buyOption.Amount}";
        ShowPrice(shopPackage);
        SetInteractable(!IsPackageReachLimit(shopPackage));
    }

    public void SetInteractable(bool interactable) =>
        (Button.Interactable, Button.Require<Image>().Greyscale) = (interactable, !interactable);

    public void In_OnPressBuy()
    {
        if (_offer is not { } offer)
        {
            return;
        }

        if (!Currencies.CanDecreaseCurrency(_price.Currency, _price.Amount))
        {
            OutOfCurrencyUI.ShowAsync(CommonSceneAndTemplateRef.OutOfCurrencyUI, offer.RootCanvas, _price).Forget();
            return;
        }

        _loadingInlet.UpdateValue(new(IsShow: true));
        ShopPurchaserRef.PurchasePackage(
            offer.Package.Id,
            answer => SuccessPurchaseCallback(offer, answer).Forget(),
            (errorCode, _) => FailedPurchaseCallback(offer, errorCode));
    }

    /// <summary>
    /// A refusal or an outage is a failed purchase; an answer that came back but could not be read
    /// gets its own message, since the draw may have happened on the server.
    /// </summary>
    private void FailedPurchaseCallback(Offer offer, string? errorCode)
    {
        if (errorCode != FailureInfo.SuccessDeserializationErrorCode)
        {
            _loadingInlet.UpdateValue(new(IsError: true));
            return;
        }

        _loadingInlet.UpdateValue(new());
        CommonSceneAndTemplateRef.ShowBadAnswer(offer.RootCanvas).Forget();
    }

    /// <summary>
    /// The first entry of the price in groups of three, whatever its currency, "FREE" too; a price of no entries is written empty,
    /// and a package without a price leaves the button as it stood.
    /// </summary>
    private void ShowPrice(ShopPackage package)
    {
        if (package.Price is null)
        {
            return;
        }

        var first = package.Costs().Cast<CurrencyAmount?>().FirstOrDefault();
        _price = first ?? new(string.Empty, 0);
        Price.Icon.SetActive(first is not null);
        (Price.Icon.Sprite, Price.Label.Text) = first is { } cost
            ? (CommonSpriteData.GetRewardSprite(cost.Currency), GameUtils.ConvertToCurrencyNumber(cost.Amount))
            : (Price.Icon.Sprite, string.Empty);
    }

    private static Dictionary<string, int> CountById(IEnumerable<BaseballerResourceProto> drawn) =>
        drawn.CountBy(baseballer => GameUtils.ReplaceBaseballerID(baseballer.Id)).ToDictionary();

    private async Task SuccessPurchaseCallback(Offer offer, ShopPurchaseResponseProto answer)
    {
        _loadingInlet.UpdateValue(new());
        Currencies.DecreaseCurrency(_price.Currency, _price.Amount, GameConst.CurrencySectionName.GACHA);
        var rewards = Currencies.Grant(answer.Items, GameConst.CurrencySectionName.GACHA);
        MarkFirstRecruit();
        Tracker.GachaPullAnalyticsTracking(offer.Title, offer.Draws, rewards.NewIds, offer.Package.Items.Keys);
        var results = await CommonSceneAndTemplateRef.GachaSuccessBuyPackage.OpenAsync<GachaSuccessBuyPackagePopup>(offer.RootCanvas);
        results?.SetBaseballerRewardData(CountById(rewards.Baseballers), CountById(rewards.Duplicates), offer.Draws);
    }

    private void MarkFirstRecruit()
    {
        if (UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_SHOW_GACHA_FTUE, 0) < 1)
        {
            UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_SHOW_GACHA_FTUE, 1);
            UserProperties.SaveValues();
            _packagesInlet.UpdateValue(new(IsBuyFTUE: true));
        }
    }

    private sealed record Offer(ShopPackage Package, int Draws, string Title, Transform? RootCanvas);
}
