using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A ground that stretches to any size, and the room that its rim needs.</summary>
public sealed record Surface(string Skin, Tone Tone, Insets Padding)
{
    /// <summary>The large rounded panel of a popup.</summary>
    public static Surface Window { get; } = new("window", Tone.Navy, new Insets(Gap.Large, Gap.Large, Gap.Large, 52));

    public static Surface Raised { get; } = Tinted(Tone.Navy);

    /// <summary>A raised panel with a bright rim.</summary>
    public static Surface Selected { get; } = Raised with { Skin = "selected", Tone = Tone.Yellow };

    /// <summary>A dark hollow in a panel, for rows and lists.</summary>
    public static Surface Well { get; } = new("well", Tone.Navy, new Insets(Gap.Medium, Gap.Small));

    /// <summary>A dark capsule, for an amount or a timer.</summary>
    public static Surface Pill { get; } = new("pill", Tone.Navy, new Insets(Gap.Medium, Gap.Tiny));

    /// <summary>A band along the top of the screen.</summary>
    public static Surface Header { get; } = new("header", Tone.Navy, new Insets(Gap.Margin, Gap.Small, Gap.Margin, Gap.Medium));

    /// <summary>A band along the bottom of the screen.</summary>
    public static Surface Footer { get; } = new("footer", Tone.Navy, new Insets(Gap.Margin, Gap.Large, Gap.Margin, Gap.Medium));

    /// <summary>A light speech bubble; its text is <see cref="Palette.Night"/>.</summary>
    public static Surface Paper { get; } = new("paper", Tone.Navy, Gap.Large);

    public Sprite Sprite => Art.Skin(Skin, Tone);

    /// <summary>A raised panel in a colour.</summary>
    public static Surface Tinted(Tone tone) => new("panel", tone, new Insets(Gap.Medium, Gap.Medium, Gap.Medium, 30));

    /// <summary>A small, flat, glossy plate, for tags and the segments of a bar.</summary>
    public static Surface Plate(Tone tone) => new("plate", tone, new Insets(Gap.Small, Gap.Tiny));

    /// <summary>Only a rim, to lay over a picture or around a choice.</summary>
    public static Surface Rim(Tone tone) => new("rim", tone, Gap.Small);
}
