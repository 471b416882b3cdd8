/*
 * Checks the package screen, its buy buttons, the reveal of drawn cards and the banner list, down
 * to timing and label text. A test reaches its screen by taps, and several then hand made-up data
 * straight to the live view, through SetDisplayItemData, SetBuyOptionDataAndConfigContent or
 * SetDataAndPopupReference, to get a case that the player's own data need not offer. What follows
 * is read from the view, the balances, the calls on the wire or the popup stack.
 * RecruitVariables.SelectedPackage is static and holds the package opened last, which two tests
 * use as the base for their data.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.UI;
using QuorVale.Rules;
using QuorVale.Screens.Recruit;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.Platform.Blueprint.Proto.ShopPackage.Types;

namespace QuorVale.Journeys;

/// <summary>
/// The tests read static state, so two of them must not run at once; xUnit runs those of one class
/// one after another.
/// </summary>
public sealed class RecruitDetailJourneys
{
    private const string AllStarWeek = "BigBannerRow3/Row/Banner";

    [Fact]
    public void The_package_screen_lets_the_loading_overlay_close_a_moment_after_it_is_up()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        List<(double At, bool IsShow)> loads = [];
        // Bound before the tap so that no load is missed. The registry is a shared instance, so
        // the binding is disposed with the test, ahead of the game.
        using var listening = DataBindingRegistry.Instance.Bind<LoadScene>(load => loads.Add((Clock.Time, load.IsShow)));
        game.Tap("HomeUI/Recruit");
        game.StepUntil(() => game.CanTap("Banners"));
        game.Tap("BigBannerRow1/Row/Banner");
        game.StepUntil(() => game.FindAll(nameof(GachaPackageDetailPopup)).Any());
        var shownAt = Clock.Time;
        // No frame passes between taking the time and clearing the list, so what is left after the
        // advance came after the popup. Shown at 12.0, the overlay must be told to hide once,
        // between 12.05 and 12.15.
        loads.Clear();
        game.Advance(0.3f);

        var hide = Assert.Single(loads);
        Assert.False(hide.IsShow);
        Assert.InRange(hide.At - shownAt, 0.05, 0.15);
    }

    /// <summary>A slot that a draw leaves unfilled keeps what it showed, and the open-all run turns it with the others.</summary>
    [Fact]
    public void Slots_that_a_draw_does_not_fill_keep_their_cards_and_are_turned_by_open_all()
    {
        using var game = Playthrough.Start(Profile.Rich);
        game.OpenBanner("BigBannerRow1/Row/Banner");
        game.Tap("Buy2");
        var page = game.WaitFor("OpenAll").GetInParents<GachaSuccessDisplayPage>()!;
        // ToList reads the names now; a lazy query would read the labels again after the new data
        // is in.
        var names = page.ItemList.Select(card => card.FrontRoot.NameLabel.Text).ToList();

        // One baseballer fills the first slot alone, so the expected list is his label followed by
        // the old names from the second slot on.
        page.SetDisplayItemData(new Dictionary<string, int> { ["Obuya"] = 1 }, new Dictionary<string, int>());
        page.In_OnPressOpenAll();
        game.Advance(1);

        Assert.Equal(["T. Obuya", .. names.Skip(1)], page.ItemList.Select(card => card.FrontRoot.NameLabel.Text));
        Assert.All(page.ItemList, card => Assert.True(card.IsActiveSelf() && card.IsFrontFaceActive()));
    }

    /// <summary>A card turns by swapping its faces at once, and its star row holds the baseballer's own stars and no more.</summary>
    [Fact]
    public void A_turned_card_swaps_its_faces_at_once_and_shows_only_the_stars_that_its_baseballer_has()
    {
        using var game = Playthrough.Start(Profile.Rich);
        game.OpenBanner("BigBannerRow1/Row/Banner");
        game.Tap("Buy2");
        var page = game.WaitFor("OpenAll").GetInParents<GachaSuccessDisplayPage>()!;

        foreach (var card in page.ItemList.Where(card => card.IsActiveSelf()))
        {
            card.In_OnPressBackCard();

            // The faces are swapped by scale, one for the front and zero for the back. No time is
            // stepped after the press, so a swap spread over frames would fail here.
            Assert.Equal((Vector3.One, Vector3.Zero), (card.FrontRoot.Transform.LocalScale, card.BackRoot.Transform.LocalScale));
            var stars = card.FrontRoot.Stars;
            var lit = stars.Lit.Count(star => star.IsActiveSelf());
            Assert.InRange(lit, 1, stars.Slots.Count);
            // The active slots must be as many as the lit stars: a baseballer with three stars
            // shows three slots and no unlit ones beside them.
            Assert.Equal(lit, stars.Slots.Count(slot => slot.IsActiveSelf()));
        }
    }

    /// <summary>A price is written as currency:amount entries in the order of its map.</summary>
    [Theory]
    [InlineData("FREE:1", "1")]
    [InlineData("TRADE_VOUCHER:12500 GOLD:3", "12 500")]
    [InlineData("", "")]
    public void A_buy_button_shows_the_first_entry_of_its_price_whatever_the_currency(string price, string shown)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenBanner("BigBannerRow1/Row/Banner");
        var button = game.WaitFor("Buy1").Require<GachaPackageDetailBuyButtonView>();
        var package = new ShopPackage { Id = "priced", Price = new() };
        // "TRADE_VOUCHER:12500 GOLD:3" becomes two entries, added in that order, and the button is
        // to show 12500 alone, with its thousands set apart. A text without entries leaves the map
        // empty.
        foreach (var entry in price.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')))
        {
            package.Price.Currency.Add(entry[0], int.Parse(entry[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        button.SetBuyOptionDataAndConfigContent(new("priced", "x1", 1, 0), package, "Priced", null);

        Assert.Equal(shown, button.Price.Label.Text);
    }

    /// <summary>A price of more than one entry is tested against, and spends, its first entry, which the button shows.</summary>
    [Fact]
    public void A_draw_is_tested_against_and_spends_the_first_entry_of_its_price()
    {
        using var game = Playthrough.Start(Profile.Rich);
        game.OpenBanner("BigBannerRow1/Row/Banner");
        var button = game.WaitFor("Buy1").Require<GachaPackageDetailBuyButtonView>();
        var option = RecruitVariables.SelectedPackage.Value!.BuyOptionList[0];
        // The clone takes the extra price below, so the loaded blueprint stays as it was.
        var package = game.Service<BlueprintDataLoader>().Get<ShopCollection>().AllPackages[option.ShopPackageID].Clone();
        // Taken before gems join the price. The gem amount is one more than the player holds, 41
        // for a balance of 40, so a draw that tested or spent that entry could not pass. Add
        // throws on a key that is already there, so the package must not have a gem price of its
        // own.
        var first = package.Price.Currency.First();
        package.Price.Currency.Add(GameConst.Currency.GEM, game.Balance(GameConst.Currency.GEM) + 1);
        var (vouchers, gems) = (game.Balance(first.Key), game.Balance(GameConst.Currency.GEM));
        var root = game.WaitFor(nameof(GachaPackageDetailPopup)).Transform.Parent;
        button.SetBuyOptionDataAndConfigContent(option, package, "Open Tryouts", root);

        game.Tap("Buy1");
        game.WaitFor("OpenAll");

        Assert.Equal((vouchers - first.Value, gems), (game.Balance(first.Key), game.Balance(GameConst.Currency.GEM)));
        Assert.False(game.Shows(nameof(Screens.Shop.OutOfCurrencyUI)));
        game.AssertAgreesWithServer();
    }

    /// <summary>
    /// A banner with a sale window counts it down by the server's clock, in days, hours and minutes, or below a day in hours, minutes
    /// and seconds; it opens its package while the window lasts, though the list was put away for a frame as it opened, and calls
    /// the package expired once the window has run out.
    /// </summary>
    [Fact]
    public void A_banner_counts_its_window_down_and_calls_the_package_expired_once_it_has_run_out()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenBanner(AllStarWeek);
        Assert.Equal("All-Star Week", game.TextOf("Heading/Title"));
        // The visit has left this package in SelectedPackage, from which the windows below are
        // built; going back brings the banner into view again.
        game.Tap("Heading/Back");
        game.StepUntil(() => game.CanTap(AllStarWeek));
        var banner = game.WaitFor(AllStarWeek).Require<RecruitBannerView>();
        var package = RecruitVariables.SelectedPackage.Value!;
        var now = game.Service<ServerTime>().GetCurrentTimestamp();

        // At 86,403 seconds the text has days, hours and minutes, and the 3 seconds are dropped;
        // the trailing space is part of the expected text. At 59 seconds, the days give way to
        // seconds.
        foreach (var (left, shown) in new[] { (86_400 + 3, "1d 0h 0m "), (59, "0h 0m 59s"), (2, "0h 0m 2s") })
        {
            // The window opened ten seconds ago and ends at now + left: for 59, it starts at now -
            // 10 and lasts 69. No time is stepped in the loop, so the one reading of now serves
            // all three.
            var window = new Schedule { Start = now - 10, Duration = 10 + left };
            banner.SetDataAndPopupReference(new(package.Id, package.Title) { BuyOptionList = package.BuyOptionList, Schedule = window });
            Assert.Equal(shown, banner.RemainTimeText.Text);
        }

        // The last window had two seconds left, so three run it out, and the text must stop at
        // zero rather than go below it.
        game.Advance(3);
        Assert.Equal("0h 0m 0s", banner.RemainTimeText.Text);
        game.Tap(AllStarWeek);
        game.StepUntil(() => game.TextOf("DialoguePopup/Window/Title") != "");
        Assert.Equal("Package Expried", game.TextOf("DialoguePopup/Window/Title"));
    }

    [Fact]
    public void A_row_of_small_banners_with_one_package_hides_its_second_banner()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.Tap("HomeUI/Recruit");
        var row = game.WaitFor("SmallBannerRow2").Require<RecruitRowView>();
        var (left, right) = (row.ChildBannerViewList[0], row.ChildBannerViewList[1]);
        // Read before the row is given new data, to show that both banners were in use and that
        // the second is hidden by the change.
        var titles = (left.TitleText.Text, right.TitleText.Text);

        row.SetDataAndParentPopupReference(new([new("alone", "Alone", RecruitmentBannerSize.Small)]));

        Assert.Equal(("Alone", true, false), (left.TitleText.Text, left.IsActiveSelf(), right.IsActiveSelf()));
        Assert.Equal(("Big Bats", "Golden Arms"), titles);
    }

    /// <summary>The waiting overlay, up from the press until the answer, takes the second click.</summary>
    [Fact]
    public void A_double_click_on_a_buy_button_buys_once()
    {
        using var game = Playthrough.Start(Profile.Rich);
        game.OpenBanner("BigBannerRow1/Row/Banner");
        var (buy, vouchers) = (game.WaitFor("Buy1"), game.Balance(GameConst.Currency.TRADE_VOUCHER));

        game.Tap(buy);
        // TapAt aims at a place on the screen rather than at the button, so the click goes to
        // whatever lies on top there.
        game.TapAt(Finger.CenterOf(buy));
        game.Advance(2);

        Assert.Single(game.Wire.CallsTo(ServiceCodes.Purchase));
        Assert.Single(UIModalHostManager.UIModalStack.OfType<GachaSuccessBuyPackagePopup>());
        // One draw costs 10 vouchers, so 500 would become 490, and 480 after a second purchase.
        Assert.Equal(vouchers - 10, game.Balance(GameConst.Currency.TRADE_VOUCHER));
    }
}
