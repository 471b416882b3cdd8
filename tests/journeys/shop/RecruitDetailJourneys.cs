using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Recruit;
using QuorVale.Services;

namespace QuorVale.Journeys;

public sealed class RecruitDetailJourneys
{
    [Fact]
    public void The_package_screen_lets_the_loading_overlay_close_a_moment_after_it_is_up()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        List<(double At, bool IsShow)> loads = [];
        using var listening = DataBindingRegistry.Instance.Bind<LoadScene>(load => loads.Add((Clock.Time, load.IsShow)));
        game.Tap("HomeUI/Recruit");
        game.StepUntil(() => game.CanTap("Banners"));
        game.Tap("BigBannerRow1/Row/Banner");
        game.StepUntil(() => game.FindAll(nameof(GachaPackageDetailPopup)).Any());
        var shownAt = Clock.Time;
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
        var names = page.ItemList.Select(card => card.FrontRoot.NameLabel.Text).ToList();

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

            Assert.Equal((Vector3.One, Vector3.Zero), (card.FrontRoot.Transform.LocalScale, card.BackRoot.Transform.LocalScale));
            var stars = card.FrontRoot.Stars;
            var lit = stars.Lit.Count(star => star.IsActiveSelf());
            Assert.InRange(lit, 1, stars.Slots.Count);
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
        foreach (var entry in price.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')))
        {
            package.Price.Currency.Add(entry[0], int.Parse(entry[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        button.SetBuyOptionDataAndConfigContent(new("priced", "x1", 1, 0), package, "Priced", null);

        Assert.Equal(shown, button.Price.Label.Text);
    }
}
