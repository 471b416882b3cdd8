using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>What a text is for, which decides its face, size and colour.</summary>
public sealed record TextRole(Font Font, float Size, Color Color)
{
    /// <summary>The one word of a great moment.</summary>
    public static TextRole Hero { get; } = Display(140) with { Color = Palette.Gold };

    public static TextRole Title { get; } = Display(72);

    public static TextRole Heading { get; } = Display(50);

    /// <summary>Names on cards, captions of tabs, tags.</summary>
    public static TextRole Tag { get; } = Display(34);

    /// <summary>A plain amount or score.</summary>
    public static TextRole Value { get; } = Display(48) with { Uppercase = false };

    /// <summary>A number that matters.</summary>
    public static TextRole Number { get; } = Value with { Color = Palette.Gold };

    /// <summary>Sentences.</summary>
    public static TextRole Body { get; } = new(Font.Body, 38, Palette.Text) { Wraps = true };

    /// <summary>Small print under something else.</summary>
    public static TextRole Caption { get; } = new(Font.Body, 30, Palette.SecondaryText) { Wraps = true };

    public bool Uppercase { get; init; }

    public bool Wraps { get; init; }

    public bool IsOutlined { get; init; }

    private static TextRole Display(float size) => new(Font.Display, size, Palette.Text) { Uppercase = true, IsOutlined = true };
}
