using System.Net;
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.Screens.Shop;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class ShopJourneys
{
    private const string Buy = "Footer/Buy";
    private const string Succeeded = "PURCHASE SUCCESSFUL";

    [Fact]
    public void The_free_deal_is_had_once_and_stays_sold_out()
    {
        using var game = OpenShop(Profile.AfterTutorial);
        var deal = game.WaitFor("Shelf/Row").Transform.GetChild(0).Name;
        Assert.Equal("FREE", game.TextOf($"{deal}/Price"));
        game.Tap(deal);
        game.Tap(Buy);
        game.StepUntil(() => game.TextOf(Buy) == Succeeded);
        game.Tap("Window/Close");

        Assert.Single(game.Wire.CallsTo(ServiceCodes.Purchase));
        Assert.True(game.Shows($"{deal}/SoldOut"));
        game.AssertAgreesWithServer();
        game.Restart();
        game.OpenShop();
        game.Tap($"{deal}");
        game.Advance(1);
        Assert.True(game.Shows($"{deal}/SoldOut"));
        Assert.Null(UIModalHostManager.TopModal);
    }

    [Fact]
    public void An_offer_sells_on_one_tap_signs_its_baseballer_and_leaves_the_list()
    {
        using var game = OpenShop(Profile.Rich);
        game.ScrollDownTo("star_signing");
        game.Tap("star_signing");
        game.Tap("Summary/Close");
        game.WaitUntilGone("RewardsUI");

        Assert.Single(game.Wire.CallsTo(ServiceCodes.Purchase));
        Assert.True(game.Service<PlayerDataMaster>().CheckBaseballerExist("Kalewa"));
        Assert.Null(game.Service<ShopUIManager>().GetData("star_signing"));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_price_beyond_the_wallet_is_named_and_nothing_is_sent()
    {
        using var game = OpenShop(Profile.AfterTutorial);
        game.ScrollDownTo("diamond_token_crate");
        game.Tap("diamond_token_crate");
        game.Tap(Buy);
        game.StepUntil(() => game.CanTap("GoToShop"));

        Assert.Equal("No More GEM", game.TextOf("OutOfCurrencyUI/Window/Title"));
        game.Tap("GoToShop");
        game.StepUntil(() => UIModalHostManager.TopModal is null);
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.Purchase));
    }

    [Fact]
    public void A_free_price_is_asked_of_the_wallet_like_any_other()
    {
        using var game = OpenShop(Profile.AfterTutorial);
        // A price of 0 FREE that the wallet cannot meet: the popup must ask the wallet rather than wave a free price through.
        game.Service<PlayerDataCurrencies>().DecreaseCurrency("FREE", 1, "Other");
        game.Tap(game.WaitFor("Shelf/Row").Transform.GetChild(0).Name);
        game.Tap(Buy);
        game.StepUntil(() => game.CanTap("GoToShop"));

        Assert.Equal("No More FREE", game.TextOf("OutOfCurrencyUI/Window/Title"));
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.Purchase));
    }

    /// <summary>A second tap while the answer is still on its way, on the popup's button or on a big offer, buys once more.</summary>
    [Theory]
    [InlineData("bronze_tokens", Buy)]
    [InlineData("rookie_kit", null)]
    public void A_second_tap_before_the_answer_sends_a_second_purchase(string offer, string? button)
    {
        using var game = OpenShop(Profile.Rich);
        game.ScrollDownTo(offer);
        if (button is not null)
        {
            game.Tap(offer);
            game.StepUntil(() => game.CanTap(button));
        }

        game.Wire.Hang(ServiceCodes.Purchase);
        var point = Finger.CenterOf(game.WaitFor(button ?? offer));
        game.TapAt(point);
        game.Advance(0.2f);
        game.TapAt(point);

        // The request is handed to the line off the frame loop, so it is waited for, as long as a busy machine needs.
        game.StepUntil(() => game.Wire.CallsTo(ServiceCodes.Purchase).Count == 2);
        game.Wire.Restore();
    }

    /// <summary>The cell that was tapped is gone with the home it stood in; the purchase it made is still shown when its answer comes.</summary>
    [Fact]
    public void A_big_offer_answered_after_home_was_loaded_again_still_shows_what_it_brought()
    {
        using var game = OpenShop(Profile.Rich);
        game.ScrollDownTo("rookie_kit");
        game.Wire.Hold(ServiceCodes.Purchase);
        game.Tap("rookie_kit");
        game.Advance(0.2f);
        game.Await(SceneChanges.ReturnHome());
        game.Advance(2);
        game.Wire.LetThrough(ServiceCodes.Purchase);
        game.Advance(3);

        Assert.IsType<RewardsUI>(Assert.Single(UIModalHostManager.UIModalStack));
    }

    [Fact]
    public void A_refused_purchase_changes_nothing_on_screen_costs_nothing_and_can_be_tried_again()
    {
        using var game = OpenShop(Profile.Rich);
        game.Wire.Answer(ServiceCodes.Purchase, HttpStatusCode.BadRequest);
        game.Tap("rookie_kit");
        var tries = WaitForRefusal(game, 0);
        Assert.Null(UIModalHostManager.TopModal);
        game.ScrollDownTo("bronze_tokens");
        game.Tap("bronze_tokens");
        game.Tap(Buy);
        WaitForRefusal(game, tries);
        Assert.IsType<ShopPurchasePopup>(UIModalHostManager.TopModal);
        Assert.Equal("Buy", game.TextOf(Buy));
        game.AssertAgreesWithServer();
        game.Wire.Restore();

        game.Tap(Buy);

        game.StepUntil(() => game.TextOf(Buy) == Succeeded);
        game.AssertAgreesWithServer();
    }

    /// <summary>After a success the button says so, in black on no face of its own, and a tap on it buys the package again.</summary>
    [Fact]
    public void After_a_purchase_in_the_popup_its_button_says_so_and_buys_again()
    {
        using var game = OpenShop(Profile.Rich);
        game.ScrollDownTo("bronze_tokens");
        game.Tap("bronze_tokens");
        game.StepUntil(() => game.CanTap(Buy));
        game.Tap(Buy);
        game.StepUntil(() => game.TextOf(Buy) == Succeeded);
        var button = game.WaitFor(Buy).Require<ThemedButton>();
        Assert.Equal((0f, Color.Black), (button.Face.Color.A, button.Label.Color));

        game.Tap(Buy);
        game.StepUntil(() => game.Wire.CallsTo(ServiceCodes.Purchase).Count == 2);
        game.Advance(1);

        game.AssertAgreesWithServer();
    }

    /// <summary>A double tap, as a slow frame delivers it: the second tap is taken before the first popup has begun to come in.</summary>
    [Fact]
    public void Two_taps_on_a_small_package_in_one_frame_open_one_purchase_popup()
    {
        using var game = OpenShop(Profile.Rich);
        game.ScrollDownTo("bronze_tokens");
        var package = game.WaitFor("bronze_tokens").Require<ShopSmallPackageView>();

        package.InOnClickPackage();
        package.InOnClickPackage();
        game.Advance(1);

        Assert.Single(Scenes.FindAll<ShopPurchasePopup>());
    }

    /// <summary>Two answers lost on the way: the third attempt brings the deals only after home, and the shop with it, is built.</summary>
    [Fact]
    public void Deals_that_arrive_after_the_shop_is_built_are_listed_under_a_running_countdown()
    {
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        game.Wire.LoseAnswers(ServiceCodes.DailyDeals, 2);
        game.WaitForFirstScreen();
        var deals = game.Service<PlayerShopData>().DailyOfferPackages;
        Assert.Empty(deals);

        game.OpenShop();
        var (shop, timeLeft) = (game.Service<ShopUIManager>(), game.TextOf("Timer"));
        game.StepUntil(() => deals.Count > 0);
        game.Advance(2);

        Assert.Equal(3, Assert.IsType<ShopSeparatedPackageViewData>(shop.Data[1]).SmallPackages.Count);
        Assert.NotEqual(timeLeft, game.TextOf("Timer"));
    }

    private static Playthrough OpenShop(Profile profile)
    {
        var game = Playthrough.Start(profile);
        game.OpenShop();
        return game;
    }

    /// <summary>Waits out the retries of a refused purchase and its answer; gives the number of calls made so far.</summary>
    private static int WaitForRefusal(Playthrough game, int earlierCalls)
    {
        game.StepUntil(() => game.Wire.CallsTo(ServiceCodes.Purchase).Count > earlierCalls);
        var calls = 0;
        do
        {
            calls = game.Wire.CallsTo(ServiceCodes.Purchase).Count;
            game.Advance(2);
        }
        while (game.Wire.CallsTo(ServiceCodes.Purchase).Count > calls);

        return calls;
    }
}
