/*
 * Serves a purchase paid with in-game currency. Buy refuses bad input and closed sales, counts the
 * amount against the package's stock, checks campaign and daily-deal conditions, then charges the
 * wallet and returns what the rewards grant. Stock counts live in the account's own record, one
 * entry per package id, and are raised before the later checks and the payment run.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Players;

/// <summary>Sells shop packages, daily deals and recruit draws for currency.</summary>
public sealed class Shop(Account account)
{
    // The game buys one at a time; the limit bounds the work that one call can ask for.
    private const int MaxAmount = 100;

    public List<Any> Buy(string packageId, int amount)
    {
        var package = account.Tables.Shop.Package.GetValueOrDefault(packageId) ?? throw new RefusalException(Refusal.InvalidInput);
        RefusalException.ThrowIf(package.Price.Iap.Length > 0 || amount is < 1 or > MaxAmount);
        RefusalException.ThrowIf(!account.Tables.SaleSchedules[packageId].IsOpen(account.Now), Refusal.NotOnSale);
        TakeFromStock(package, amount);
        CheckOffered(package);

        foreach (var (currency, price) in package.Price.Currency)
        {
            // Multiplied as long, since price times up to 100 can exceed an int; Wallet.Spend
            // compares the long with the balance before narrowing it.
            account.Wallet.Spend(currency, (long)price * amount);
        }

        return account.Rewards.Grant(package.Items, amount);
    }

    private void TakeFromStock(ShopPackage package, int amount)
    {
        var schedule = account.Tables.SaleSchedules[package.Id];
        var record = PurchaseRecord(package.Id);
        // A due reset counts from zero again; being long, the sum below cannot overflow.
        var before = schedule.ResetsStock(package.Stock, record.Start, account.Now, out _) ? 0L : record.Purchased;
        // A first recruit package sells once whatever its stock says; otherwise 0 means no limit.
        // With limit 5 and 4 bought, an amount of 2 makes 6 and is refused.
        var limit = account.Tables.FirstRecruitPackages.Contains(package.Id) ? 1 : package.Stock?.Limit ?? 0;
        RefusalException.ThrowIf(limit > 0 && before + amount > limit, Refusal.OutOfStock);

        record.Purchased = int.CreateSaturating(before + amount);
        // Without a window start, the earlier one stays.
        record.Start = schedule.StockWindowStart(account.Now) ?? record.Start;
    }

    private void CheckOffered(ShopPackage package)
    {
        var isLocked = package.Restriction is { Campaign: { Length: > 0 } tourId } && !account.Campaign.HasCompleted(tourId);
        RefusalException.ThrowIf(isLocked, Refusal.CampaignRestriction);
        RefusalException.ThrowIf(package.Category == TableIds.DailyDeals && !account.Deals.Offers(package.Id), Refusal.NotADailyDeal);
    }

    private ShopPackageProto PurchaseRecord(string packageId)
    {
        var record = account.Record.Shop.FirstOrDefault(bought => bought.Id == packageId);
        if (record is null)
        {
            record = new ShopPackageProto { Id = packageId };
            // Added at once, so the caller's changes to it land in the account's record.
            account.Record.Shop.Add(record);
        }

        return record;
    }
}
