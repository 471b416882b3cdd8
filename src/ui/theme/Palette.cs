using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The colours of the navy frame and of text. Coloured things take theirs from a <see cref="Tone"/>.</summary>
public static class Palette
{
    public static Color Ink { get; } = Color.FromRgb(0x07122B);

    public static Color Night { get; } = Color.FromRgb(0x0D1F45);

    public static Color Panel { get; } = Color.FromRgb(0x16326B);

    public static Color Raised { get; } = Color.FromRgb(0x22498F);

    public static Color Line { get; } = Color.FromRgb(0x3E6DC4);

    public static Color Text => Color.White;

    public static Color SecondaryText { get; } = Color.FromRgb(0xB9CDF2);

    /// <summary>For numbers that matter.</summary>
    public static Color Gold { get; } = Color.FromRgb(0xFFC531);

    /// <summary>For text that tells of a gain.</summary>
    public static Color Good { get; } = Color.FromRgb(0x8BEE72);

    /// <summary>For text that tells of a loss, or of a price that cannot be paid.</summary>
    public static Color Bad { get; } = Color.FromRgb(0xFF8478);

    /// <summary>What lies over the screen behind a popup.</summary>
    public static Color Dimmer { get; } = Ink.WithAlpha(0.6f);
}
