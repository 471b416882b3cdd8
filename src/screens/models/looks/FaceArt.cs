using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Models;

/// <summary>Composes portraits and the textures of the figures' heads from the same features, so that the two always agree.</summary>
public static class FaceArt
{
    private const float TextureScale = 1.5f;

    private static readonly SvgParts Features = new("figures/face"), Surround = new("figures/portrait");

    /// <summary>A face's key, and after <see cref="BaseballerAvatarLoader.ClubMark"/> the club whose cap it wears, if not its own.</summary>
    [AssetFamily("Avatar_")]
    public static Sprite? ForAvatar(string avatar) => avatar.Split(BaseballerAvatarLoader.ClubMark) switch
    {
        [var key] when Face.Find(key) is { } face => Portrait(face),
        [var key, var club] when Face.Find(key) is { } face => Portrait(face, ClubKit.Find(club)),
        _ => null,
    };

    [Asset("Avatar_Default")]
    public static Sprite Default() => Portrait(Face.Generic);

    /// <summary>Head and shoulders on a clear square, cut off at its bottom edge, in the cap of the given club or else his own.</summary>
    public static Sprite Portrait(Face face, ClubKit? club = null)
    {
        var kit = club ?? ClubKit.Find(face.Club) ?? ClubKit.Neutral;
        var markup = Surround.Take("defs", $"hair-{face.HairStyle.ToString().ToLowerInvariant()}", "shoulders", "head")
            + (face.HairStyle == HairStyle.Bald ? "" : Surround.Take("sideburns"))
            + FeaturesOf(face) + Surround.Take("nose", "cap") + SvgParts.Placed(Crest.Emblem(kit), 0, -101, 0.31f);
        return Sprite.FromSvg($"Avatar_{face.Key}{BaseballerAvatarLoader.ClubMark}{kit.Key}", SvgParts.Document(new Rect(-170, -156, 340, 340), Paint(face, kit.Paint(markup))));
    }

    internal static Sprite Texture(Face face) => Sprite.FromSvg(
        face.Key,
        SvgParts.Document(new Rect(-128, -128, 256, 256), Paint(face, Features.Take("skin") + FeaturesOf(face)), TextureScale));

    private static string FeaturesOf(Face face) =>
        Features.Take("defs", "cheeks", $"beard-{face.Beard}", $"mouth-{face.Mouth}",
            $"eyes-{face.Eyes}", $"brows-{face.Brows}", $"mark-{face.Mark}");

    private static string Paint(Face face, string markup) => SvgColors.Fill(
        markup,
        ("skin", face.Skin),
        ("shade", face.Skin * new Color(0.86f, 0.74f, 0.7f)),
        ("hair", face.Hair),
        ("brow", Color.Lerp(face.Hair, Color.Black, 0.25f)),
        ("iris", face.Iris));
}
