using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.GameConst.Currency;

namespace QuorVale.Screens.Shop;

/// <summary>The pictures that the shop's tables name.</summary>
public static class ShopArt
{
    private const float PileSide = 256;

    /// <summary>Back to front: where each thing of a pile lies, how large it is and how it leans.</summary>
    private static readonly (float X, float Y, float Width, float Degrees)[] PilePlaces =
        [(128, 74, 112, 6), (78, 112, 112, -16), (180, 112, 112, 18), (56, 176, 104, -24), (200, 176, 104, 22), (128, 166, 156, -4)];

    /// <summary>
    /// What each offer's banner says that the offer costs. A big offer is bought by a single tap, with no price beside it, so its
    /// banner carries the price, as shop art does; it is the price of the offer that shows the banner.
    /// </summary>
    private static readonly Dictionary<string, (string Currency, int Amount)> OfferPrices = new()
    {
        ["ShopOffer_Rookie"] = (GEM, 80),
        ["ShopOffer_Star"] = (GEM, 300),
        ["ShopOffer_Camp"] = (GEM, 150),
    };

    /// <summary>Where an offer's price stands on its banner: at the foot of its left half, below the offer's items.</summary>
    private static readonly Rect PriceArea = new(32, 322, 270, 84);

    public static Vector2 TitleSize => new(Sizes.ContentWidth, 124);

    public static Vector2 OfferSize => new(Sizes.ContentWidth, 450);

    public static Vector2 CardSize => new(333, 460);

    [AssetFamily("shop/")]
    public static Sprite? Find(string key) => (key switch
    {
        "ShopTitle_Daily" => Title(Tone.Orange, "clock"),
        "ShopTitle_Special" => Title(Tone.Purple, "gift").Sparkle(new Rect(620, 24, 370, 70), 7),
        "ShopTitle_Training" =>
            Title(Tone.Green, "medal").Put("star", 800, 62, 60, -12).Put("star", 876, 56, 84).Put("star", 952, 62, 60, 12),
        "ShopTitle_Supplies" => Title(Tone.Blue, "chest").Put("cap", 790, 60, 80, -8).Put("glove", 876, 58, 84).Put("ball", 958, 60, 68),
        "ShopCard_Daily" => Card(Tone.Orange),
        "ShopCard_Training" => Card(Tone.Green with { Body = Color.Lerp(Tone.Green.Body, Tone.Blue.Dark, 0.35f), Dark = Palette.Panel }),
        "ShopCard_Supplies" => Card(Tone.Blue),
        "ShopCard_SoldOut" => Card(new Tone(Tone.Grey.Body, Tone.Grey.Dark, Palette.Night)),
        "ShopOffer_Rookie" => Offer(Tone.Blue).Put("bat", 870, 190, 330).Put("cap", 740, 190, 190, -14).Put("catch", 850, 310, 220, 10)
            .Priced(key),
        "ShopOffer_Star" => Offer(Tone.Purple).Put("star", 830, 210, 400, 8).Put(Art.Get("Avatar_Kalewa"), 830, 255, 380).Priced(key),
        "ShopOffer_Camp" => Offer(Tone.Orange).Grass(320).Put("target", 850, 225, 230).Put("cone", 715, 335, 160).Put("cone", 955, 350, 130)
            .Put("stopwatch", 835, 360, 120, 12).Priced(key),
        "ShopIcon_Gold" => Pile(GOLD),
        "ShopIcon_Gems" => Pile(GEM),
        "ShopIcon_Tickets" => Fan(TICKET),
        "ShopIcon_Vouchers" => Fan(TRADE_VOUCHER),
        "ShopIcon_BronzeTokens" => Pile(TOKEN_1_STAR),
        "ShopIcon_SilverTokens" => Pile(TOKEN_2_STAR),
        "ShopIcon_GoldTokens" => Pile(TOKEN_3_STAR),
        "ShopIcon_DiamondTokens" => Pile(TOKEN_4_STAR),
        _ => null,
    })?.ToSprite(key);

    /// <summary>The price that an offer's banner shows, or none for art that shows no price.</summary>
    public static (string Currency, int Amount)? PriceOn(string? key) =>
        key is not null && OfferPrices.TryGetValue(key, out var price) ? price : null;

    /// <summary>The price on a plate like the price buttons of the shop's cards: the currency's icon, then the amount.</summary>
    private static Collage Priced(this Collage offer, string key)
    {
        var (currency, amount) = OfferPrices[key];
        var (area, icon) = (PriceArea, PriceArea.Height * 0.72f);
        return offer.Plate(Tone.Green, area)
            .Put(Art.Currency(currency), area.X + 24 + (icon / 2), area.Center.Y, icon)
            .Letter($"{amount}", area.X + 24 + icon + ((area.Width - 24 - icon) / 2), area.Center.Y, 40, Palette.Text, Tone.Green.Dark);
    }

    private static Collage Title(Tone tone, string icon) => new Collage(TitleSize).OnPlate(tone, 80, 58).Put(icon, 80, 58, 96, -8);

    private static Collage Card(Tone tone) => new Collage(CardSize).OnPlate(tone, CardSize.X / 2, 195).Shade(0, 82);

    private static Collage Offer(Tone tone) => new Collage(OfferSize).OnPlate(tone, 830, 230).Sparkle(new Rect(640, 30, 360, 360), 9);

    private static Collage Pile(string currency) => PilePlaces
        .Aggregate(new Collage(new(PileSide)),
            (pile, place) => pile.Put(Art.Currency(currency), place.X, place.Y, place.Width, place.Degrees))
        .Put(Art.Effect("sparkle"), 204, 52, 56);

    private static Collage Fan(string currency) => new Collage(new(PileSide))
        .Put(Art.Currency(currency), 104, 96, 170, -24).Put(Art.Currency(currency), 148, 116, 170, 22)
        .Put(Art.Currency(currency), 126, 156, 196)
        .Put(Art.Effect("sparkle"), 214, 48, 56);
}
