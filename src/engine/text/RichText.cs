/*
 * Turns a label's text into the flat list of symbols that the text layout measures and breaks into
 * lines. Parse hands the label to one shared reader, which walks the text from left to right and
 * offers what stands in angle brackets to Apply. Apply changes the style in force, adds a symbol
 * of its own, or refuses, and a refused tag comes out as plain characters. Open colours and sizes
 * sit on two stacks, so a closing tag brings back the style around it. Calls must not overlap,
 * since all labels share those stacks.
 */
using System.Globalization;

namespace QuorVale.Runtime;

/// <summary>
/// A character or an inline picture with the style that the tags before it give. Its scale is relative to the label's size.
/// </summary>
internal readonly record struct Symbol(char Character, Sprite? Sprite, float Scale, Color? Color);

/// <summary>
/// Reads the tags of a label's text: <c>color</c>, <c>#rrggbb</c>, <c>size</c>, <c>sprite</c>, <c>br</c> and <c>lt</c>, an angle bracket
/// that opens no tag. Tags for weight and slant are accepted and change nothing; anything else in angle brackets is plain text. A tag
/// left open lasts to the end.
/// </summary>
internal sealed class RichText
{
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedColors = new Dictionary<string, Color>
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromRgb(0xFF5A52),
        ["green"] = Color.FromRgb(0x6BE36B),
        ["blue"] = Color.FromRgb(0x5CB8FF),
        ["yellow"] = Color.FromRgb(0xFFC531),
        ["orange"] = Color.FromRgb(0xFF9A2E),
        ["purple"] = Color.FromRgb(0xC583FF),
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    private static readonly RichText Reader = new();

    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _scales = [];

    /// <summary>
    /// Null marks a letter that no tag colours, which leaves it to the label's gradient.
    /// </summary>
    private Color? CurrentColor => _colors.TryPeek(out var color) ? color : null;

    private float CurrentScale => _scales.TryPeek(out var scale) ? scale : 1f;

    public static void Parse(Label label, List<Symbol> symbols) => Reader.Read(label, symbols);

    /// <summary>
    /// A name that is missing gives an empty value. Otherwise the value runs to the next space: in
    /// "sprite name=coin color=red", "name=" gives "coin".
    /// </summary>
    private static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> tag, string name)
    {
        var start = tag.IndexOf(name, StringComparison.Ordinal);
        var value = start < 0 ? [] : tag[(start + name.Length)..];
        return (value.IndexOf(' ') is >= 0 and var end ? value[..end] : value).Trim('"');
    }

    private static Color? ReadColor(ReadOnlySpan<char> text) =>
        NamedColors.TryGetValue(text, out var color) || Color.TryParse(text, out color) ? color : null;

    /// <summary>
    /// Sizes are relative to the label's size, not to an enclosing size tag, so nested tags do not
    /// multiply. At size 36, "150%" gives 1.5, "+9" gives 45 / 36 = 1.25 and "18" gives 0.5. Empty
    /// text fails to parse, so the indexing after it has a character to read.
    /// </summary>
    private static float? ReadScale(ReadOnlySpan<char> text, float fontSize) =>
        !float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? null
        : text[^1] == '%' ? number / 100f
        : text[0] is '+' or '-' ? (fontSize + number) / fontSize
        : number / fontSize;

    private static Sprite? ReadSprite(ReadOnlySpan<char> tag, Label label)
    {
        // A name wins over a number: if no asset has it, the tag gives no picture, even with an
        // index beside it.
        if (Attribute(tag, "name=") is { IsEmpty: false } key)
        {
            return Assets.TryGet<Sprite>(key.ToString(), out var named) ? named : null;
        }

        var number = tag.StartsWith("sprite=") ? Attribute(tag, "sprite=") : Attribute(tag, "index=");
        return int.TryParse(number, out var index) ? label.InlineSprites.ElementAtOrDefault(index) : null;
    }

    /// <summary>
    /// A value that could not be read leaves the stack alone and returns false, so its tag stays
    /// visible as text.
    /// </summary>
    private static bool Push<T>(Stack<T> stack, T? value)
        where T : struct
    {
        if (value is { } known)
        {
            stack.Push(known);
        }

        return value.HasValue;
    }

    private void Read(Label label, List<Symbol> symbols)
    {
        symbols.Clear();
        _colors.Clear();
        _scales.Clear();
        for (var text = label.Text.AsSpan(); !text.IsEmpty; text = text[1..])
        {
            // Apply comes last because it already changes the stacks or the list. The closing
            // bracket must lie beyond index 1, so "<>" is plain text.
            if (label.IsRich && text[0] == '<' && text.IndexOf('>') is > 1 and var close && Apply(text[1..close], label, symbols))
            {
                // Stops on the closing bracket, which the loop's own step then drops.
                text = text[close..];
            }
            else if (text[0] != '\r')
            {
                symbols.Add(new Symbol(label.Uppercase ? char.ToUpperInvariant(text[0]) : text[0], null, CurrentScale, CurrentColor));
            }
        }
    }

    private bool Apply(ReadOnlySpan<char> tag, Label label, List<Symbol> symbols)
    {
        switch (tag)
        {
            case "b" or "/b" or "i" or "/i" or "u" or "/u":
                return true;
            case "br":
                // An empty line has only this symbol to take its height from, hence the scale.
                symbols.Add(new Symbol('\n', null, CurrentScale, null));
                return true;
            case "lt":
                symbols.Add(new Symbol('<', null, CurrentScale, CurrentColor));
                return true;
            case "/color":
                // With no colour open this does nothing, and the tag still vanishes from the text.
                _colors.TryPop(out _);
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            case ['#', ..]:
                return Push(_colors, ReadColor(tag));
            case var _ when tag.StartsWith("color="):
                return Push(_colors, ReadColor(Attribute(tag, "color=")));
            case var _ when tag.StartsWith("size="):
                return Push(_scales, ReadScale(Attribute(tag, "size="), label.FontSize));
            case var _ when tag.StartsWith("sprite") && ReadSprite(tag, label) is { } sprite:
                // A picture ignores the colour tags around it and takes only the colour in its own
                // tag.
                symbols.Add(new Symbol(default, sprite, CurrentScale, ReadColor(Attribute(tag, "color="))));
                return true;
            default:
                return false;
        }
    }
}
