using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Models;

/// <summary>Composes the textures of uniforms: white at home and in the club's colour away, with its mascot on cap and chest.</summary>
internal static class UniformArt
{
    /// <summary>Where the cap's badge is in a uniform's texture, in shares of it from the top left.</summary>
    public static readonly Rect Badge = new(96 / 256f, 148 / 256f, 64 / 256f, 64 / 256f);

    private static readonly SvgParts Tailoring = new("figures/uniform"), Digits = new("figures/digits");
    private static readonly Color HomeWhite = Color.FromRgb(0xFAFBFF), RoadGrey = Color.FromRgb(0xD3D9E6);

    public static Sprite Uniform(ClubKit kit, bool isAway) => isAway
        ? Compose(kit, kit.Pattern == "pinstripes" ? "plain" : kit.Pattern, jersey: kit.Primary, trim: kit.Dark, trousers: RoadGrey)
        : Compose(kit, kit.Pattern, jersey: HomeWhite, trim: kit.Primary, trousers: HomeWhite);

    public static Sprite Umpire() =>
        Compose(ClubKit.Umpires, "plain", jersey: ClubKit.Umpires.Primary, trim: ClubKit.Umpires.Accent, trousers: Color.FromRgb(0x7C879E));

    /// <summary>Gold figures with a dark edge, which read on any jersey.</summary>
    public static Sprite Number(int number)
    {
        const float Advance = 50;
        var text = number.ToString();
        var strokes = string.Concat(
            text.Select((digit, place) => SvgParts.Placed(Digits.Take($"digit-{digit}"), (place - (text.Length - 1) / 2f) * Advance, 0)));
        string Stroked(string color, int width) =>
            $"""<g fill="none" stroke="{color}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="square">{strokes}</g>""";
        return Sprite.FromSvg(
            $"Number{text}", SvgParts.Document(new Rect(-64, -48, 128, 96), Stroked("#0D1F45", 21) + Stroked("#FFD23F", 11)));
    }

    private static Sprite Compose(ClubKit kit, string pattern, Color jersey, Color trim, Color trousers)
    {
        var emblem = Crest.Emblem(kit);
        var markup = Tailoring.Take("cloth", $"pattern-{pattern}", "tailoring", "swatches")
            + SvgParts.Placed(emblem, 150, 56, 0.15f) + SvgParts.Placed(emblem, 128, 180, 0.29f);
        var painted = kit.Paint(SvgColors.Fill(markup, ("jersey", jersey), ("trim", trim), ("trousers", trousers)));
        return Sprite.FromSvg($"Uniform_{kit.Key}", SvgParts.Document(new Rect(0, 0, 256, 256), painted, scale: 2));
    }
}
