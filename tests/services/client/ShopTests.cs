/*
 * Checks buying in the shop by running a logged-in client and comparing the calls recorded by
 * Wire, the account in Stored and the client's own PlayerShopData. xUnit builds a new instance of
 * the class for each test, so the tests do not share a client. A test that needs a purchase's
 * outcome uses Buy, which turns the service's two callbacks into one awaited value, or sends the
 * raw call. Stocks and sales depend on time, which the tests change by passing a later one,
 * setting ServerTime or advancing the client.
 */
using System.Net;
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services.Tests;

public sealed class ShopTests : IDisposable
{
    private const string Weekly = "training_camp";
    private const string Bought = "bought";

    private readonly Client _client = Client.LoggedIn(account => account.Wallet.Add(GameConst.Currency.GEM, 10_000));

    /// <summary>
    /// Looked up at every read instead of being kept in a field, so assertions after Restart see
    /// the data the client then holds.
    /// </summary>
    private PlayerShopData Shop => _client.Get<PlayerShopData>();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_purchase_whose_answer_is_lost_is_tried_again_under_the_same_key_and_charged_once()
    {
        var gems = _client.Stored.Resource[GameConst.Currency.GEM].Amount;
        // One lost answer makes two attempts. They differ in IdHeader but share CallKeyHeader, and
        // the stored count of 1 shows that the repeat was not taken as a second purchase.
        _client.Wire.LoseAnswers(ServiceCodes.Purchase, 1);

        Assert.True(BuyPurse().Succeeded);

        var attempts = _client.Wire.CallsTo(ServiceCodes.Purchase);
        Assert.Equal(2, attempts.Select(call => call.Headers[RequestSigner.IdHeader]).Distinct().Count());
        Assert.Single(attempts.Select(call => call.Headers[RequestSigner.CallKeyHeader]).Distinct());
        Assert.Equal(1, Assert.Single(_client.Stored.Shop).Purchased);
        var afterOne = _client.Stored.Resource[GameConst.Currency.GEM].Amount;

        // A second, deliberate purchase supplies the price: both must take the same number of
        // gems, so a double charge the first time would show without the test knowing the cost.
        Assert.True(BuyPurse().Succeeded);
        Assert.Equal(2, Assert.Single(_client.Stored.Shop).Purchased);
        Assert.Equal(gems - afterOne, afterOne - _client.Stored.Resource[GameConst.Currency.GEM].Amount);

        ServiceCallResult<ShopPurchaseResponseProto> BuyPurse() => _client.Await(ServerCall.Send<ShopPurchaseResponseProto>(
            ServiceCodes.Purchase, "Buy", new ShopPurchaseRequestProto { Id = "coin_purse", Amount = 1 }));
    }

    [Fact]
    public void A_weekly_stock_counts_through_its_week_and_starts_afresh_in_the_next()
    {
        Assert.Equal(Bought, Buy(Weekly));
        Assert.False(Shop.ValidateStockLimit(Weekly, _client.Now));
        Assert.Equal(1, Shop.PackagePurchased[Weekly].Purchased);

        _client.Restart();
        Assert.Equal(1, Shop.PackagePurchased[Weekly].Purchased);

        // The client's clock is not moved; the time passed in is a week later. The count is 1
        // before this call and 0 after it, so the check itself starts the new period as well as
        // answering.
        Assert.True(Shop.ValidateStockLimit(Weekly, _client.Now + (long)TimeSpan.FromDays(7).TotalSeconds));
        Assert.Equal(0, Shop.PackagePurchased[Weekly].Purchased);
    }

    [Fact]
    public void A_purchase_after_a_daily_stock_has_started_afresh_counts_in_the_new_day_alone()
    {
        const string deal = "double_header";
        var stock = Shop.ShopCollection().GetPackageById(deal)?.Stock;
        // Guards the numbers used below: with a limit of 3, purchases of 2 and 1 would fit even in
        // one day, so the final count of 1 comes from the fresh start and not from the limit.
        Assert.Equal((3, true), (stock?.Limit, stock?.Reset));
        Shop.UpdatePurchasedPackage(deal, 2, createIfNotExist: true);
        Assert.Equal(2, Shop.PackagePurchased[deal].Purchased);

        _client.Get<ServerTime>().Init(_client.Now + (long)TimeSpan.FromDays(1).TotalSeconds);
        Shop.UpdatePurchasedPackage(deal, 1, createIfNotExist: true);

        Assert.Equal(1, Shop.PackagePurchased[deal].Purchased);
    }

    [Fact]
    public void Draws_refused_purchases_and_packages_not_sold_for_currency_are_not_counted()
    {
        Assert.Equal(Bought, Buy("open_tryouts_x1"));
        Assert.Null(Buy("open_tryouts_x10"));
        var sent = _client.Wire.CallsTo(ServiceCodes.Purchase).Count;
        // With a price in Iap the package is still in the tables but no longer sold for currency.
        // PurchasePackage is called directly below because neither callback should run, and Buy
        // would wait for an outcome that does not come.
        _client.Get<BlueprintDataLoader>().Get<ShopCollection>().AllPackages["coin_purse"].Price = new() { Iap = "coin_purse" };
        foreach (var unsold in new[] { "nothing", "coin_purse" })
        {
            _client.Get<ShopPurchasingService>().PurchasePackage(
                unsold, _ => Assert.Fail($"{unsold} was bought."), (_, _) => Assert.Fail($"{unsold} was refused."));
        }

        _client.Advance(1);
        Assert.Equal(sent, _client.Wire.CallsTo(ServiceCodes.Purchase).Count);
        Assert.Empty(Shop.PackagePurchased);
        Assert.Equal(2, _client.Events.Count(sent => sent.Name == "purchased_package"));
    }

    [Fact]
    public void The_service_holds_the_latest_callbacks_while_each_purchase_answers_its_own()
    {
        var service = _client.Get<ShopPurchasingService>();
        var answered = new List<string>();
        ShopPurchasingService.SuccessPurchaseCallback first = _ => answered.Add("first");
        ShopPurchasingService.SuccessPurchaseCallback second = _ => answered.Add("second");
        ShopPurchasingService.FailedPurchaseCallback refused = (code, _) => answered.Add($"refused {code}");

        service.PurchasePackage("coin_purse", first, refused);
        service.PurchasePackage("coin_purse", second, null);
        _client.Advance(1);

        Assert.Equal(["first", "second"], answered);
        // The service's properties hold the pair passed last, including the null, yet "first" was
        // answered too. A purchase must therefore keep its own callbacks and not read these when
        // its reply arrives.
        Assert.Same(second, service.SuccessCallback);
        Assert.Null(service.FailedCallback);
    }

    [Fact]
    public void The_daily_deals_are_fetched_once_at_the_start()
    {
        _client.Advance(1);

        Assert.Equal(3, Shop.DailyOfferPackages.Count);
        Assert.All(Shop.DailyOfferPackages.Values, next => Assert.True(next > _client.Now));
        Assert.Single(_client.Wire.CallsTo(ServiceCodes.DailyDeals));
    }

    [Fact]
    public void Banners_come_by_priority_and_vanish_when_their_sale_ends()
    {
        var recruitment = _client.Get<UserRecruitmentService>();
        var tryouts = _client.Get<BlueprintDataLoader>().Get<ShopCollection>().AllPackages["open_tryouts_x1"];
        // The sale ends 5 seconds from now, so advancing by 6.5 passes the end and leaves the
        // refresh timer time to notice it.
        tryouts.Schedule = new() { Start = _client.Now, Duration = 5 };
        recruitment.UpdateData();
        recruitment.StartRefreshDataTimer();
        Assert.Equal(recruitment.AllPackage.OrderBy(offer => offer.DisplayPriority), recruitment.AllPackage);
        var banner = Assert.Single(recruitment.AllPackage, offer => offer.GetFirstBuyOptionShopID() == tryouts.Id);

        _client.Advance(6.5f);

        Assert.True(recruitment.OnOutdatedPackage.Value);
        Assert.DoesNotContain(banner.Id, recruitment.GetAllValidPackageIDs());
        recruitment.UpdateData();
        Assert.DoesNotContain(banner.Id, recruitment.GetAllValidPackageIDs());
    }

    [Fact]
    public void The_developers_top_up_adds_currencies_and_nobody_to_the_roster()
    {
        var gold = _client.Currencies.GetCurrencyValueById(GameConst.Currency.GOLD);
        var answer = new CheatPlayerResourceResponseProto
        {
            Resources =
            {
                Any.Pack(new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 5 }),
                Any.Pack(new BaseballerResourceProto { Id = "Kalewa", Level = 1, Star = 1 }),
            },
        };
        _client.Wire.Answer(ServiceCodes.CheatResources, HttpStatusCode.OK, Client.Envelope(answer));

        _client.Await(_client.Get<ShopPurchasingService>().CheatResource());

        Assert.Equal(gold + 5, _client.Currencies.GetCurrencyValueById(GameConst.Currency.GOLD));
        Assert.False(_client.Player.CheckBaseballerExist("Kalewa"));
    }

    /// <summary>
    /// Gives Bought on success and otherwise the refusal's code, which may be null. SetResult
    /// throws on a second call, so a purchase that ran two callbacks would not go unnoticed there.
    /// </summary>
    private string? Buy(string package)
    {
        var outcome = new TaskCompletionSource<string?>();
        _client.Get<ShopPurchasingService>().PurchasePackage(package, _ => outcome.SetResult(Bought), (code, _) => outcome.SetResult(code));
        return _client.Await(outcome.Task);
    }
}
