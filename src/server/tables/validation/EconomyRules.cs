/*
 * Validates the currencies, then each rarity's prices against the set of currencies that a player
 * can keep earning, and stops at the first broken rule with a TableException. RenewableCurrencies
 * builds that set from replay rewards and grows it through shop packages, using Yield to tell what
 * a package brings.
 */
using QuorVale.KVD.Blueprint.Proto;
using Rarity = QuorVale.KVD.Type.Proto.Baseballer.Types.Rarity;

namespace QuorVale.Server.Tables;

/// <summary>Checks the currencies, and that play alone can pay for every upgrade.</summary>
internal sealed class EconomyRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private static readonly string[] NamedByTheGame =
        ["GOLD", "GEM", TableIds.Ticket, TableIds.RecruitVoucher, "TOKEN_1_STAR", "TOKEN_2_STAR", "TOKEN_3_STAR", "TOKEN_4_STAR"];

    public void Check()
    {
        CheckCurrencies();
        var rarities = tables.BaseballerRarity.Rarities;
        folder.PlaceOf(TableNames.Rarities).RequireDistinct(rarities.Values.Select(rarity => rarity.MaxStar), "maxStar");
        var renewable = RenewableCurrencies();
        foreach (var (rarity, record) in rarities)
        {
            var place = folder.PlaceOf(TableNames.Rarities, ((Rarity)rarity).ToString().ToUpperInvariant());
            var prices = record.Star.SelectMany(star => star.Cost.Concat(star.Leveling.Values.SelectMany(level => level.Cost))).ToList();
            references.RequireCurrencies(place, prices);
            references.RequireCurrencies(place, record.Star.SelectMany(star => star.Leveling[1].Release.Concat(star.Leveling[1].Recycle)));
            foreach (var (currency, _) in prices)
            {
                place.Require(renewable.Contains(currency), $"play does not keep earning {currency}");
            }
        }
    }

    private void CheckCurrencies()
    {
        var currencies = tables.Currency.Currency;
        foreach (var id in NamedByTheGame)
        {
            folder.PlaceOf(TableNames.Currencies).Find(currencies, id, "currency");
        }

        foreach (var id in currencies.Keys)
        {
            folder.PlaceOf(TableNames.Currencies, id).Require(!id.Contains("BB"), "the reward screens take \"BB\" for a baseballer");
        }

        // Indexing by the ticket id works because the loop over NamedByTheGame has already found
        // it.
        folder.PlaceOf(TableNames.Currencies, TableIds.Ticket).Require(
            currencies[TableIds.Ticket] is { Capacity: > 0, Generate: { Amount: > 0, Time: > 0 } }, "needs a capacity and must regenerate");
    }

    /// <summary>What replayed levels pay, and whatever that can buy again and again.</summary>
    private HashSet<string> RenewableCurrencies()
    {
        var levels = tables.Campaign.Tours.SelectMany(tour => tour.Level.Values);
        var renewable = levels.SelectMany(level => level.Reward.ReplayRewards.Keys).Append(TableIds.Free).ToHashSet();
        // Packages with a stock that does not reset run out, so they cannot be a lasting source.
        var onSale = tables.Shop.Package.Values.Where(package => package.Stock is null or { Reset: true }).ToList();
        // Repeats until nothing more is affordable, so the order of the packages does not matter.
        // If replays pay GOLD, one package sells GEM for GOLD and another TOKEN_1_STAR for GEM,
        // the first pass adds GEM and the second the token. Removing each package once it is
        // counted makes the loop end.
        while (onSale.Find(package => package.Price.Currency.Keys.All(renewable.Contains)) is { } affordable)
        {
            onSale.Remove(affordable);
            renewable.UnionWith(Yield(affordable));
        }

        return renewable;
    }

    private IEnumerable<string> Yield(ShopPackage package)
    {
        if (package.Category != TableIds.GachaCategory || tables.FirstRecruitPackages.Contains(package.Id))
        {
            return package.Items.Keys;
        }

        // The package's single item key is the prefix followed by the gacha's id.
        var gacha = tables.Gachas[package.Items.Keys.Single()[TableIds.GachaPrefix.Length..]];
        // A recruit is worth the currencies that recycling pays at level 1 of his rarity's first
        // star entry. Anyone in the pool counts, however slim the chance.
        return gacha.Pool.SelectMany(pool => pool.Item.Keys)
            .Select(id => tables.BaseballerRarity.Rarities[tables.Baseballer.Baseballer[id].Rarity])
            .SelectMany(rarity => rarity.Star[0].Leveling[1].Recycle.Keys);
    }
}
