using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens.Shop;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.ShopPackage.Types;

namespace QuorVale.Journeys;

/// <summary>A big offer sells on one tap and has no price beside it: its banner is what tells the player what the tap will cost.</summary>
public sealed class OfferBannerJourneys
{
    [Fact]
    public void Every_big_offer_shows_its_own_price_on_its_banner()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenShop();
        var offers = game.Service<BlueprintDataLoader>().Get<ShopCollection>().AllPackages.Values
            .Where(package => package.Extension is { BannerSize: BannerSize.Big }).ToList();

        Assert.NotEmpty(offers);
        Assert.All(offers, offer =>
        {
            var price = offer.FirstCost() ?? throw new InvalidOperationException($"{offer.Id} is free.");
            Assert.Equal((price.Currency, price.Amount), ShopArt.PriceOn(offer.Extension.BannerImage));
            Assert.NotNull(Assets.Get<Sprite>($"shop/{offer.Extension.BannerImage}"));
        });
    }
}
