using System.Xml.Linq;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>An SVG file of the art folder whose top-level elements are named parts, with colours left open as <c>var(--name)</c>.</summary>
internal sealed class SvgParts(string file)
{
    private readonly Dictionary<string, string> _parts = XElement.Load(Path.Combine(GameHost.AssetFolder, "art", file + ".svg"))
        .Elements()
        .ToDictionary(part => (string?)part.Attribute("id") ?? part.Name.LocalName, part => part.ToString(SaveOptions.DisableFormatting));

    public static string Placed(string markup, float x, float y, float scale = 1) =>
        $"""<g transform="translate({x} {y}) scale({scale})">{markup}</g>""";

    /// <summary>A whole picture of the area, <paramref name="scale"/> times as large as the area measures.</summary>
    public static string Document(Rect area, string markup, float scale = 1) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {area.Width * scale} {area.Height * scale}">"""
        + Placed(markup, -area.X * scale, -area.Y * scale, scale) + "</svg>";

    /// <summary>The markup of the parts, back to front. Their gradients are the part "defs".</summary>
    public string Take(params IEnumerable<string> names) => string.Concat(names.Select(name =>
        _parts.GetValueOrDefault(name) ?? throw new InvalidDataException($"{file}.svg has no part '{name}'.")));
}
