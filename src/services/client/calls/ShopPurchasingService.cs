using QuorVale.Common;
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.GameConst.Currency;

namespace QuorVale.Services;

/// <summary>Buys shop packages with in-game currency. Paying the price and granting the items is left to the screen that asked.</summary>
public sealed class ShopPurchasingService : ClientServiceManager
{
    private static readonly Dictionary<string, int> CheatItems = new()
    {
        [GEM] = 1000,
        [GOLD] = 10_000,
        [TICKET] = 10,
        [TRADE_VOUCHER] = 100,
        [TOKEN_1_STAR] = 1000,
        [TOKEN_2_STAR] = 1000,
        [TOKEN_3_STAR] = 1000,
        [TOKEN_4_STAR] = 1000,
    };

    public delegate void SuccessPurchaseCallback(ShopPurchaseResponseProto response);

    public delegate void FailedPurchaseCallback(string? errorCode, BaseResponseProto? response);

    /// <summary>Ends the purchases and top-ups still waiting for the server when the service is disabled.</summary>
    public TaskTokenHelper CancelToken { get; } = new();

    /// <summary>The success callback of the latest purchase; each running purchase answers the callbacks it was started with.</summary>
    public SuccessPurchaseCallback? SuccessCallback { get; private set; }

    /// <summary>The failure callback of the latest purchase.</summary>
    public FailedPurchaseCallback? FailedCallback { get; private set; }

    [QuorDependency]
    private PlayerDataCurrencies Currencies { get => Injected(field); set; }

    [QuorDependency]
    private PlayerShopData ShopData { get => Injected(field); set; }

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [QuorDependency]
    private IPurchaseTracker Tracker { get => Injected(field); set; }

    /// <summary>Buys a package priced in an in-game currency; one the tables lack, or one sold for real money, is not bought.</summary>
    public void PurchasePackage(
        string packageID, SuccessPurchaseCallback? successCallback, FailedPurchaseCallback? failedCallback, int buyAmount = 1)
    {
        (SuccessCallback, FailedCallback) = (successCallback, failedCallback);
        if (Package(packageID) is not { } package || package.Price is { Iap.Length: > 0 })
        {
            return;
        }

        ProcessPurchasePackageWithCurrency(packageID, successCallback, failedCallback, buyAmount).Forget();
        Tracker.AnalyticsStartingPurchaseTracking(package);
    }

    public async Task ProcessPurchasePackageWithCurrency(
        string packageID, SuccessPurchaseCallback? successCallback, FailedPurchaseCallback? failedCallback, int amount)
    {
        var request = new ShopPurchaseRequestProto { Id = packageID, Amount = amount };
        var result =
            await ServerCall.Send<ShopPurchaseResponseProto>(ServiceCodes.Purchase, "API Purchase package", request, CancelToken.Token);
        if (!result.Succeeded)
        {
            failedCallback?.Invoke(result.FailureInfo.ErrorCode, result.BaseResponseData);
            return;
        }

        if (Package(packageID)?.Category != GACHA_CATEGORY)
        {
            ShopData.UpdatePurchasedPackage(packageID, amount, createIfNotExist: true);
        }

        successCallback?.Invoke(result.ResponseData);
    }

    /// <summary>For developers; the server answers only when it was started with cheats allowed. It tops up currencies only.</summary>
    public async Task CheatResource()
    {
        var request = new CheatPlayerResourceRequestProto { Items = { CheatItems } };
        var result = await ServerCall.Send<CheatPlayerResourceResponseProto>(
            ServiceCodes.CheatResources, "Cheat resource", request, CancelToken.Token);
        if (!result.Succeeded)
        {
            return;
        }

        var rewards = Currencies.ExtractCurrencies(AnyParser.GetMessageFromAny(result.ResponseData.Resources));
        rewards.Currencies.ForEach(currency => Currencies.AddCurrency(currency.Name, currency.Amount, GameConst.CurrencySectionName.CHEAT));
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnDisable() => CancelToken.ClearRunningTasks();

    private ShopPackage? Package(string id) => DataLoader.Get<ShopCollection>().GetPackageById(id);
}
