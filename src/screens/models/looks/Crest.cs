using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Composes a club's crest from a shield and its mascot.</summary>
public static class Crest
{
    public const string DefaultKey = "Default_Logo";

    private static readonly SvgParts Shields = new("crests/shields"), Emblems = new("crests/emblems");

    [AssetFamily("Team_")]
    public static Sprite? ForLogo(string logo) => ClubKit.Find(logo) is { } kit ? Of(kit) : null;

    [Asset(DefaultKey)]
    public static Sprite Default() => Of(ClubKit.Neutral);

    /// <summary>The mascot alone, about 200 across and centred on the origin.</summary>
    internal static string Emblem(ClubKit kit) =>
        """<g stroke="#07122B" stroke-width="7" stroke-linejoin="round" stroke-linecap="round">"""
        + kit.Paint(Emblems.Take(kit.Emblem)) + "</g>";

    private static Sprite Of(ClubKit kit) => Sprite.FromSvg(
        $"Team_{kit.Key}",
        SvgParts.Document(
            new Rect(-128, -128, 256, 256), kit.Paint(Shields.Take("defs", kit.Shield)) + SvgParts.Placed(Emblem(kit), 0, -4, 0.9f)));
}
