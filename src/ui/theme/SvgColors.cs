using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Fills in the colours that a picture leaves open as <c>var(--name)</c>.</summary>
public static class SvgColors
{
    public static string Fill(string markup, params ReadOnlySpan<(string Name, Color Color)> colors)
    {
        foreach (var (name, color) in colors)
        {
            markup = markup.Replace($"var(--{name})", color.ToHex(), StringComparison.Ordinal);
        }

        return markup;
    }
}
