using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using QuorVale.Runtime;
using QuorVale.UI;
using static System.FormattableString;

namespace QuorVale.Screens;

/// <summary>Composes a picture from the game's other pictures, back to front. Measures count from its top left.</summary>
internal sealed partial class Collage(Vector2 size)
{
    private const float Rim = 5;
    private const float Lip = 8;
    private const int RayCount = 14;

    private readonly StringBuilder _markup = new();
    private string _frame = string.Empty;
    private int _piecesPlaced;

    /// <summary>Makes the picture a framed plate with rays from a point. What is added afterwards is clipped to the plate.</summary>
    public Collage OnPlate(Tone tone, float raysX, float raysY, float corner = 30)
    {
        var reach = size.Length();
        var inner = size - new Vector2(2 * Rim, (2 * Rim) + Lip);
        var face = Invariant($"""x="{Rim}" y="{Rim}" width="{inner.X}" height="{inner.Y}" rx="{corner - Rim}" """);
        Draw($"""
            <radialGradient id="ground" gradientUnits="userSpaceOnUse" cx="{raysX}" cy="{raysY}" r="{reach * 0.7f}">
            <stop offset="0" stop-color="{tone.Light.ToHex()}"/><stop offset=".35" stop-color="{tone.Body.ToHex()}"/>
            <stop offset="1" stop-color="{tone.Dark.ToHex()}"/></radialGradient>
            <clipPath id="plate"><rect {face}/></clipPath>
            <rect width="{size.X}" height="{size.Y}" rx="{corner}" fill="{Palette.Ink.ToHex()}"/>
            <g clip-path="url(#plate)"><rect {face} fill="url(#ground)"/>
            """);
        for (var ray = 0; ray < RayCount; ray++)
        {
            var place = Invariant($"translate({raysX} {raysY}) rotate({ray * 360f / RayCount})");
            Draw($"""<path d="M0 0L{reach} 0V{reach * 0.22f}Z" transform="{place}" fill="#fff" opacity=".11"/>""");
        }

        _frame = $"""</g><rect {face} fill="none" stroke="{tone.Light.ToHex()}" stroke-width="4"/>""";
        return this;
    }

    /// <summary>A band across the picture that darkens it for lettering.</summary>
    public Collage Shade(float top, float height, float opacity = 0.55f) =>
        Draw($"""<rect y="{top}" width="{size.X}" height="{height}" fill="{Palette.Ink.ToHex()}" opacity="{opacity}"/>""");

    /// <summary>A mown outfield from that height down.</summary>
    public Collage Grass(float horizon)
    {
        Color[] greens = [Tone.Green.Body, Color.Lerp(Tone.Green.Body, Tone.Green.Dark, 0.3f)];
        for (var stripe = 0; stripe < 5; stripe++)
        {
            var (middle, fill) = (horizon + size.Y + (stripe * (22 + (stripe * 5))), greens[stripe % 2].ToHex());
            Draw($"""<ellipse cx="{size.X / 2}" cy="{middle}" rx="{size.X * 1.3f}" ry="{size.Y}" fill="{fill}"/>""");
        }

        return this;
    }

    /// <summary>Adds a sprite, by its middle and its width.</summary>
    public Collage Put(Sprite sprite, float x, float y, float width, float degrees = 0)
    {
        // Every picture names its gradients alike, so each piece's names get a prefix of their own.
        var piece = NameOrReference().Replace(RootTags().Replace(sprite.Svg, string.Empty), $"$0p{_piecesPlaced++}-");
        var (scale, corner) = (width / sprite.Size.X, -sprite.Size / 2);
        return Draw($"""<g transform="translate({x} {y}) rotate({degrees}) scale({scale}) translate({corner.X} {corner.Y})">{piece}</g>""");
    }

    public Collage Put(string icon, float x, float y, float width, float degrees = 0) => Put(Art.Icon(icon), x, y, width, degrees);

    /// <summary>Letters a line in the display face, by its middle and the height of its capitals, outlined in a darker colour.</summary>
    public Collage Letter(string text, float x, float y, float capHeight, Color fill, Color outline)
    {
        var (shape, bounds) = Font.Display.Outline(text, capHeight / Font.CapHeight);
        var corner = new Vector2(x, y) - bounds.Center;
        // The outline is the same shape stroked wide behind the letters, so it thickens them outwards only.
        var place = Invariant($"translate({corner.X} {corner.Y})");
        return Draw($"""
            <path d="{shape}" transform="{place}" fill="{outline.ToHex()}" stroke="{outline.ToHex()}"
            stroke-width="{capHeight * 0.22f}" stroke-linejoin="round"/><path d="{shape}" transform="{place}" fill="{fill.ToHex()}"/>
            """);
    }

    /// <summary>A rounded plate of a tone, by its middle, with the lip below it that the game's buttons have.</summary>
    public Collage Plate(Tone tone, Rect area)
    {
        var corner = area.Height / 2;
        return Draw($"""
            <rect x="{area.X}" y="{area.Y + Lip}" width="{area.Width}" height="{area.Height}" rx="{corner}" fill="{tone.Dark.ToHex()}"/>
            <rect x="{area.X}" y="{area.Y}" width="{area.Width}" height="{area.Height}" rx="{corner}" fill="{tone.Body.ToHex()}"
            stroke="{tone.Light.ToHex()}" stroke-width="4"/>
            """);
    }

    /// <summary>Glints in fixed, scattered places of an area.</summary>
    public Collage Sparkle(Rect area, int count)
    {
        for (var glint = 1; glint <= count; glint++)
        {
            var at = area.PointAt(new(glint * 0.755f % 1, glint * 0.57f % 1));
            Put(Art.Effect("sparkle"), at.X, at.Y, 26 + (glint * 17 % 34));
        }

        return this;
    }

    public Sprite ToSprite(string key) =>
        Sprite.FromSvg(
            key, Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">{_markup}{_frame}</svg>"""));

    private Collage Draw(FormattableString markup)
    {
        _markup.Append(Invariant(markup));
        return this;
    }

    [GeneratedRegex(@"\A\s*<svg[^>]*>|</svg>\s*\z")]
    private static partial Regex RootTags();

    [GeneratedRegex(""" id="|url\(#|href="#""")]
    private static partial Regex NameOrReference();
}
