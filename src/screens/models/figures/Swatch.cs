namespace QuorVale.Screens.Models;

/// <summary>The plain colours along the bottom of a uniform's texture, from the left.</summary>
internal enum Swatch
{
    White,
    Sleeve,
    Trim,
    Trousers,
    Cap,
    Dark,
    Accent,
}
