/*
 * Draws the banner pictures on demand from a table of posters. The key picks the poster, and an
 * unknown key gives null instead of a sprite. Banner uses the wide or the narrow layout, while
 * SubBanner draws a strip with the emblem alone. The coordinates are fixed numbers, so a change to
 * the sizes means going over the layouts too.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>The pictures of the recruit banners: a line-up of the baseballers whom each features, with its emblem.</summary>
internal static class RecruitArt
{
    private const float CaptionHeight = 124;

    /// <summary>
    /// The number of faces must suit the layout: Narrow reads three by index, and Wide has places
    /// for three or four.
    /// </summary>
    private static readonly Dictionary<string, Poster> Posters = new()
    {
        ["FirstAce"] = new(Tone.Orange, "pitch", IsWide: true, ["Kestrane", "Thornbury", "Solenne"]),
        ["Tryouts"] = new(Tone.Blue, "megaphone", IsWide: true, ["Obuya", "Hoshimura", "Saranova", "Aurelian"]),
        ["BigBats"] = new(Tone.Red, "hit", IsWide: false, ["Blackwater", "Kalewa", "Oakenhart"]),
        ["GoldenArms"] = new(Tone.Navy with { Light = Tone.Yellow.Light }, "pitch", IsWide: false, ["Zephyrin", "Ferrowby", "Stormvale"]),
        ["AllStars"] = new(Tone.Purple, "trophy", IsWide: true, ["Oakenhart", "Aurelian", "Stormvale", "Celestrine"]),
    };

    public static Vector2 BigSize => new(Sizes.ContentWidth, 520);

    /// <summary>
    /// Two of these with a medium gap between them fill the width of one big banner.
    /// </summary>
    public static Vector2 SmallSize => new((Sizes.ContentWidth - Gap.Medium) / 2, BigSize.Y);

    public static Vector2 StripSize => new(Sizes.ContentWidth, 190);

    [AssetFamily("recruit/banners/")]
    public static Sprite? Banner(string key) =>
        Posters.TryGetValue(key, out var poster) ? (poster.IsWide ? Wide(poster) : Narrow(poster)).ToSprite($"Banner_{key}") : null;

    [AssetFamily("recruit/sub_banners/")]
    public static Sprite? SubBanner(string key) => Posters.TryGetValue(key, out var poster)
        ? new Collage(StripSize).OnPlate(poster.Tone, 920, 90).Sparkle(new Rect(800, 20, 210, 140), 5).Put(poster.Emblem, 920, 90, 150)
            .ToSprite($"Strip_{key}")
        : null;

    private static Collage Wide(Poster poster)
    {
        var picture = new Collage(BigSize).OnPlate(poster.Tone, 620, 210).Sparkle(new Rect(40, 30, 950, 240), 14).Grass(310)
            .Put(poster.Emblem, 150, 250, 230, -10);
        var (others, spacing) = (poster.Faces[..^1], 200);
        // With two faces behind, 410 and 850 lie 220 to either side of the front one at 630. Zip
        // stops at the shorter list, so a face without a place would be left out silently.
        float[] places = others.Length == 2 ? [410, 850] : [380, 910, 380 + (2 * spacing)];
        foreach (var (face, x) in others.Zip(places))
        {
            picture.Put(Portrait(face), x, 262, 300);
        }

        return Captioned(picture.Put(Portrait(poster.Faces[^1]), others.Length == 2 ? 630 : 580, 218, 400));
    }

    private static Collage Narrow(Poster poster) => Captioned(new Collage(SmallSize).OnPlate(poster.Tone, 252, 210)
        .Sparkle(new Rect(30, 30, 440, 180), 7).Grass(320).Put(poster.Emblem, 90, 96, 140, -8)
        .Put(Portrait(poster.Faces[0]), 104, 296, 230).Put(Portrait(poster.Faces[1]), 400, 296, 230)
        .Put(Portrait(poster.Faces[2]), 252, 250, 330));

    /// <summary>
    /// Both sizes have the same height, so one band fits both: it starts at 520 - 124 = 396 and
    /// runs to the bottom edge.
    /// </summary>
    private static Collage Captioned(Collage picture) => picture.Shade(BigSize.Y - CaptionHeight, CaptionHeight, opacity: 1);

    private static Sprite Portrait(string face) => Art.Get($"Avatar_{face}");

    /// <summary>The last of the faces stands in front.</summary>
    private sealed record Poster(Tone Tone, string Emblem, bool IsWide, string[] Faces);
}
