using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A colour in the three shades that a glossy thing is painted with.</summary>
public sealed record Tone(Color Light, Color Body, Color Dark)
{
    private Tone(uint light, uint body, uint dark)
        : this(Color.FromRgb(light), Color.FromRgb(body), Color.FromRgb(dark))
    {
    }

    /// <summary>Go, buy.</summary>
    public static Tone Green { get; } = new(0xA6F58A, 0x3CC24A, 0x12702B);

    /// <summary>The second choice.</summary>
    public static Tone Blue { get; } = new(0x9BDDFF, 0x2196F3, 0x0B4AA8);

    /// <summary>Selected, claim.</summary>
    public static Tone Yellow { get; } = new(0xFFF3A6, 0xFFC531, 0x8A5200);

    /// <summary>Close, danger, titles.</summary>
    public static Tone Red { get; } = new(0xFF9A8F, 0xF0383B, 0x96101F);

    public static Tone Purple { get; } = new(0xE3B3FF, 0xA64DF0, 0x561A9E);

    public static Tone Orange { get; } = new(0xFFD39B, 0xFF8A1F, 0x943C06);

    /// <summary>Disabled.</summary>
    public static Tone Grey { get; } = new(0xA9B3C6, 0x7C879E, 0x454E63);

    /// <summary>The frame's own colour: quiet buttons and tabs that are not chosen.</summary>
    public static Tone Navy { get; } = new(Color.FromRgb(0x5B8BE0), Palette.Raised, Palette.Night);

    public static Tone Bronze { get; } = new(0xF7C79A, 0xC9793A, 0x6E3612);

    public static Tone Silver { get; } = new(0xF4F8FF, 0xAEBBD3, 0x4C5A78);

    /// <summary>Bronze, silver, gold and purple for the rarities 0 to 3.</summary>
    public static Tone OfRarity(int rarity) => rarity switch
    {
        <= 0 => Bronze,
        1 => Silver,
        2 => Yellow,
        _ => Purple,
    };

    /// <summary>The tone of a gem id such as "RED"; the specials are silver.</summary>
    public static Tone OfGem(string id) => id switch
    {
        "RED" => Red,
        "GREEN" => Green,
        "BLUE" => Blue,
        "YELLOW" => Yellow,
        "PURPLE" => Purple,
        _ => Silver,
    };
}
