using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;
using static QuorVale.GameConst.Currency;

namespace QuorVale.Screens.Shop;

/// <summary>What every way of buying a package has in common: its price, its stock, and the booking of a purchase.</summary>
public static class Checkout
{
    /// <summary>Every entry of the price, "FREE" among them: it is tested and spent like any other currency.</summary>
    public static IEnumerable<CurrencyAmount> Costs(this ShopPackage package) =>
        (package.Price?.Currency ?? []).Select(cost => new CurrencyAmount(cost.Key, cost.Value));

    /// <summary>The price that a package shows: its first entry, none when that is "FREE".</summary>
    public static CurrencyAmount? FirstCost(this ShopPackage package) =>
        package.Costs().Cast<CurrencyAmount?>().FirstOrDefault() is { Currency: not FREE } first ? first : null;

    public static void ShowPriceOf(this AmountView view, ShopPackage package) => ShowPrice(package, view.Icon, view.Label);

    public static void ShowPrice(ShopPackage package, Image icon, Label label)
    {
        var cost = package.FirstCost();
        icon.SetActive(cost is not null);
        var amount = cost is not { } paid ? FREE : $"{paid.Amount}";
        (icon.Sprite, label.Text) = (CommonSpriteData.GetRewardSprite(cost?.Currency), amount);
    }

    /// <summary>Null for a package without a limit.</summary>
    public static int? StockLeft(this PlayerShopData shop, ShopPackage package) =>
        package.Stock?.Limit - (shop.GetPackagePurchasedById(package.Id)?.Purchased ?? 0);

    public static bool IsSoldOut(this PlayerShopData shop, ShopPackage package) => shop.StockLeft(package) <= 0;

    /// <summary>The first of the package's costs that the player cannot pay.</summary>
    public static CurrencyAmount? FirstLacking(this PlayerDataCurrencies wallet, ShopPackage package) =>
        package.Costs().Where(cost => !wallet.CanDecreaseCurrency(cost.Currency, cost.Amount)).Cast<CurrencyAmount?>().FirstOrDefault();

    /// <summary>Mirrors a purchase that the server has made: takes the price, and adds what was granted.</summary>
    public static SortedRewards Settle(
        this PlayerDataCurrencies wallet, ShopPackage package, ShopPurchaseResponseProto answer, string section)
    {
        foreach (var cost in package.Costs())
        {
            wallet.DecreaseCurrency(cost.Currency, cost.Amount, section);
        }

        return wallet.Grant(answer.Items, section);
    }
}
