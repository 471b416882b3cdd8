/*
 * Orders from the shop through real calls to a server that each test has to itself, and checks the
 * answers against the player's stored record. Tests set the balances first, so that money does not
 * hide the rule in question: 400 stands for a bad or unaffordable order, 470 for a closed window,
 * 471 for spent stock, 472 for an unmet tour and 473 for a deal not on offer. Time moves only
 * through Now and the seed is fixed, so windows, deals and draws repeat from run to run.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Tests.Tables;

namespace QuorVale.Server.Tests.Calls;

/// <summary>Purchases, stock, daily deals and recruit draws.</summary>
public sealed class ShopTests : ServerTest
{
    private const string Purse = "coin_purse";
    private const string TenDraws = "open_tryouts_x10";

    private int PursePrice => Tables.Shop.Package[Purse].Price.Currency["GEM"];

    private int PurseGold => Tables.Shop.Package[Purse].Items["GOLD"];

    [Fact]
    public async Task A_purchase_debits_the_price_and_answers_with_the_gain()
    {
        // Two purses leave exactly 1 GEM, as 51 - 50 at a price of 25, so the third order at the
        // end fails for want of money.
        SetBalance("GEM", 2 * PursePrice + 1);
        var gold = Balance("GOLD");

        var items = await Buy(Purse, 2);

        // Currencies throws on a repeated name, so this also shows that two purses are answered
        // with one merged grant of GOLD.
        Assert.Equal(new() { ["GOLD"] = 2 * PurseGold }, Currencies(items));
        Assert.Equal((1, gold + 2 * PurseGold), (Balance("GEM"), Balance("GOLD")));
        Assert.Equal(new ShopPackageProto { Id = Purse, Purchased = 2 }, Assert.Single(Record.Shop));
        await Refused(400, ServiceCodes.Purchase, Order(Purse));
    }

    [Theory]
    [InlineData("unknown", 1)]
    [InlineData(Purse, 0)]
    [InlineData(Purse, -1)]
    [InlineData(Purse, int.MinValue)]
    [InlineData(Purse, int.MaxValue)]
    [InlineData(Purse, 171_798_692)] // At 25 each, the price wraps round to 4.
    public Task An_unknown_package_or_an_absurd_amount_is_refused(string package, int amount) =>
        Refused(400, ServiceCodes.Purchase, Order(package, amount));

    [Fact]
    public async Task Fifty_purchases_at_once_never_overdraw()
    {
        // The money covers seven of the fifty orders. If the check of the balance and the debit
        // could interleave between calls, more than seven would pass or the balance would not end
        // at 0.
        SetBalance("GEM", 7 * PursePrice);
        SetBalance("GOLD", 0);

        var statuses = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.StatusOfAsync(ServiceCodes.Purchase, Order(Purse))));

        Assert.Equal(new() { [200] = 7, [400] = 43 }, statuses.CountBy(status => status).ToDictionary());
        Assert.Equal((0, 7 * PurseGold), (Balance("GEM"), Balance("GOLD")));
    }

    [Fact]
    public async Task Stock_returns_with_the_next_window_only_where_it_resets()
    {
        MakeRich();
        // An order for two is refused whole, not cut down to the one in stock; the single purchase
        // that follows proves that nothing was used up.
        await Refused(471, ServiceCodes.Purchase, Order("rookie_kit", 2));
        await Buy("rookie_kit");
        await Buy("training_camp");
        await Refused(471, ServiceCodes.Purchase, Order("training_camp"));

        // The calendar starts on Wednesday 4 June, so this is the following Monday. The window
        // begins at midnight UTC, not at midnight in the calendar's own zone of UTC+2, and the
        // count in the record starts again at 1.
        var nextMonday = new DateTimeOffset(2025, 6, 9, 0, 0, 0, TimeSpan.Zero);
        Now = nextMonday.AddHours(5);
        await Buy("training_camp");

        await Refused(471, ServiceCodes.Purchase, Order("rookie_kit"));
        Assert.Contains(new ShopPackageProto { Id = "training_camp", Purchased = 1, Start = nextMonday.ToUnixTimeSeconds() }, Record.Shop);
    }

    [Fact]
    public async Task A_package_keeps_to_its_window_and_its_tour()
    {
        using var tables = new EditedTables();
        // A window of one hour instead of a week is over long before the calendar's Wednesday
        // noon.
        tables.Replace("shop/special_offers.jsonc", "\"duration\": 604800", "\"duration\": 3600");
        // The $0 puts the matched text back, so the restriction becomes the first property inside
        // the package.
        tables.Replace("shop/supplies.jsonc", "\"coin_purse\": {", """$0 "restriction": { "campaign": "Tour_1" },""");
        await Restart(tables.Load());
        MakeRich();

        await Refused(470, ServiceCodes.Purchase, Order("training_camp"));
        await Refused(472, ServiceCodes.Purchase, Order(Purse));
        Prepare(account => account.Campaign.MarkWon("Tour_1", Tables.Campaign.Tours[0].LastLevel()));
        await Buy(Purse);
    }

    [Fact]
    public async Task Deals_last_until_local_midnight_and_beyond_it_for_the_session_that_saw_them()
    {
        MakeRich();
        var deals = await Deals();
        // A candidate of the first slot that no slot offers today; First throws if the tables
        // leave none.
        var notOffered = Tables.DailyDeal.Slot[0].Item.Select(item => item.Package).Except(deals.Package).First();
        Assert.Equal(Tables.DailyDeal.Slot.Count, deals.Package.Count);
        // Local midnight at UTC+2 is 22:00 UTC on 4 June, ten hours after the calendar's start.
        Assert.Equal(new DateTimeOffset(2025, 6, 5, 0, 0, 0, TimeSpan.FromHours(2)).ToUnixTimeSeconds(), deals.Next);
        await Refused(473, ServiceCodes.Purchase, Order(notOffered));

        // One second before the change, a new login still sees the same deals, and it becomes the
        // session that carries them past midnight.
        Now = DateTimeOffset.FromUnixTimeSeconds(deals.Next - 1);
        await Player.LogInAsync();
        Assert.Equal(deals, await Deals());

        // It is now 05:59:59 local time on the next day. The old session can still buy, but the
        // login after it gets the new day's deals, among which the second old one is missing.
        Now = Now.AddHours(6);
        await Buy(deals.Package[0]);
        await Player.LogInAsync();
        await Refused(473, ServiceCodes.Purchase, Order(deals.Package[1]));
        Assert.Equal(deals.Next + TimeSpan.SecondsPerDay, (await Deals()).Next);
    }

    [Fact]
    public async Task The_first_recruit_is_a_new_baseballer_and_sells_once()
    {
        var owned = Record.Team.Baseballers.Count;

        var recruit = Assert.Single(Recruits(await Buy("first_signing_x1")));

        // New baseballers are added at the end, so the count taken before the purchase is the
        // index of the recruit.
        Assert.Equal((recruit.Id, 1, 1), Record.Team.Baseballers.Select(added => (added.Id, added.Level, added.Star)).ElementAt(owned));
        MakeRich();
        await Refused(471, ServiceCodes.Purchase, Order("first_signing_x1"));
    }

    [Fact]
    public async Task Draws_keep_the_advertised_rates_and_duplicates_turn_into_tokens()
    {
        MakeRich();
        // Taken after MakeRich, so that the token balances below differ from it only by what the
        // draws return.
        var before = Record;
        var recruits = new List<BaseballerResourceProto>();
        for (var purchase = 0; purchase < 500; purchase++)
        {
            recruits.AddRange(Recruits(await Buy(TenDraws)));
        }

        Assert.Equal(5000, recruits.Count);
        // Weights are percentages and the tolerance is two points: a pool of weight 50 passes with
        // between 2400 and 2600 of the 5000 draws.
        Assert.All(Tables.Gachas["open_tryouts"].Pool, pool =>
            Assert.Equal(pool.Weight, 100.0 * recruits.Count(recruit => pool.Item.ContainsKey(recruit.Id)) / recruits.Count, tolerance: 2));

        var firstTimers = recruits.DistinctBy(recruit => recruit.Id).Select(recruit => recruit.Id).ToList();
        // A recruit comes without recycled tokens only on its first draw, which holds here because
        // the player starts with none of those drawn.
        Assert.Equal(firstTimers, recruits.Where(recruit => recruit.Recycle.Count == 0).Select(recruit => recruit.Id));
        Assert.Equal(firstTimers, Record.Team.Baseballers.Skip(before.Team.Baseballers.Count).Select(owned => owned.Id));
        var tokens = recruits.SelectMany(recruit => Currencies(recruit.Recycle)).GroupBy(token => token.Key, token => token.Value);
        Assert.All(tokens, token => Assert.Equal(before.Resource[token.Key].Amount + token.Sum(), Balance(token.Key)));
    }

    [Fact]
    public async Task A_seed_replays_the_draws_whatever_else_happens()
    {
        MakeRich();
        Any[] plain = [.. await Buy(TenDraws), .. await Buy(TenDraws)];

        // Each folder is a database of its own, which holds none of the other's players.
        await Restart(folder: "same seed");
        Player.PlayerId = "";
        await Player.LogInAsync();
        // The new player cannot pay yet. The refused order must not use up a draw, or the sequence
        // would no longer match.
        await Refused(400, ServiceCodes.Purchase, Order(TenDraws));
        MakeRich();
        var firstHalf = await Buy(TenDraws);
        // Restarting between the halves shows that the place in the sequence outlives the process:
        // ten draws before and ten after equal the twenty of the first run.
        await Restart(folder: "same seed");
        Assert.Equal(plain, firstHalf.Concat(await Buy(TenDraws)));

        await Restart(folder: "other seed", seed: 8);
        Player.PlayerId = "";
        await Player.LogInAsync();
        MakeRich();
        Assert.NotEqual(firstHalf, await Buy(TenDraws));
    }

    /// <summary>
    /// Each item has to wrap exactly one baseballer. The query is lazy, so these assertions run
    /// only when a caller enumerates it.
    /// </summary>
    private static IEnumerable<BaseballerResourceProto> Recruits(IEnumerable<Any> items) =>
        items.Select(item => Assert.Single(item.Unpack<GachaResourceProto>().Items).Unpack<BaseballerResourceProto>());

    private Task<DailyDealResponseProto> Deals() => Player.CallAsync<DailyDealResponseProto>(ServiceCodes.DailyDeals);
}
