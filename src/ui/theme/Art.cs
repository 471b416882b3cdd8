using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The pictures that every screen shares.</summary>
public static class Art
{
    private static readonly string[] InlineKeys =
    [
        "icons/tokens", "icons/arrow_up", "icons/arrow_right", "icons/plus", "currency/GOLD", "currency/GEM", "icons/star",
        "currency/TICKET", "currency/TRADE_VOUCHER",
    ];

    /// <summary>What <c>&lt;sprite=n&gt;</c> shows in a label: 0 is the tokens that a release pays, 6 the star.</summary>
    public static IReadOnlyList<Sprite> Inline => Assets.Shared("InlineSprites", () => Array.ConvertAll(InlineKeys, Get));

    public static Sprite Star => Icon("star");

    public static Sprite EmptyStar => Icon("star_empty");

    public static Sprite Get(string key) => Assets.Get<Sprite>(key);

    public static Sprite Icon(string name) => Get($"icons/{name}");

    /// <summary>A white shape to tint: "glow", "sunburst", "sparkle", "ring", "disc", "shard", "streak", "rounded", "fade".</summary>
    public static Sprite Effect(string name) => Get($"effects/{name}");

    /// <summary>The board gem with an id such as "RED" or "BOMB".</summary>
    public static Sprite Gem(string id) => Get($"gems/{id}");

    /// <summary>The icon of a currency or reward id such as "GOLD"; a gift for one that has none.</summary>
    public static Sprite Currency(string id) => Assets.TryGet<Sprite>($"currency/{id}", out var icon) ? icon : Icon("gift");

    public static Sprite Button(Tone tone) => Skin("button", tone);

    /// <summary>A baseballer's card without his portrait, for the rarities 0 to 3.</summary>
    public static Sprite CardFrame(int rarity) => CardFrame(Tone.OfRarity(rarity));

    public static Sprite CardBack(int rarity) => CardBack(Tone.OfRarity(rarity));

    public static Sprite CardFrame(Tone tone) => Skin("card", tone);

    public static Sprite CardBack(Tone tone) => Skin("card_back", tone);

    /// <summary>A picture of <c>assets/resources/skins</c>, whose colours are left open, painted in a tone.</summary>
    public static Sprite Skin(string name, Tone tone)
    {
        var key = $"skins/{name}{tone.Light.ToHex()}{tone.Body.ToHex()}{tone.Dark.ToHex()}";
        return Assets.Shared(key, () => Sprite.FromSvg(key, Paint(Assets.Get<string>($"skins/{name}"), tone)));
    }

    private static string Paint(string svg, Tone tone) => SvgColors.Fill(
        svg,
        ("gleam", Color.Lerp(tone.Light, Color.White, 0.3f)),
        ("light", tone.Light),
        ("bright", Color.Lerp(tone.Body, tone.Light, 0.4f)),
        ("body", tone.Body),
        ("shade", Color.Lerp(tone.Body, tone.Dark, 0.5f)),
        ("dark", tone.Dark),
        ("deep", Color.Lerp(tone.Dark, Palette.Ink, 0.6f)),
        ("ink", Palette.Ink),
        ("night", Palette.Night),
        ("panel", Palette.Panel),
        ("raised", Palette.Raised),
        ("line", Palette.Line));
}
