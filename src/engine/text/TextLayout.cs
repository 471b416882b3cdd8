using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A run of symbols on one line. Its measures are in ems.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Scale);

/// <summary>Breaks a label's text into lines. It works in ems, so one pass serves for any size at the same ratio to the width.</summary>
internal sealed class TextLayout(Label label)
{
    public const float LineHeight = 1.2f;
    public const float SpriteHeight = 1.1f;

    private const char Substitute = '?';
    private const float Tolerance = 0.01f;

    public List<Symbol> Symbols { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public void Parse()
    {
        RichText.Parse(label, Symbols);
        for (var i = 0; i < Symbols.Count; i++)
        {
            if (Symbols[i] is { Sprite: null, Character: not '\n' and var character } && !label.Font.HasGlyph(character))
            {
                Log.Warning($"The typeface has no U+{(int)character:X4}, which \"{label.Text}\" uses.");
                Symbols[i] = Symbols[i] with { Character = Substitute };
            }
        }
    }

    public float Advance(in Symbol symbol) => symbol.Scale * (label.CharacterSpacing
        + (symbol.Sprite is { } sprite ? SpriteHeight * sprite.Size.X / sprite.Size.Y : Advance(symbol.Character)));

    public float Pitch(in TextLine line) => line.Scale * LineHeight * label.LineSpacing;

    /// <summary>Breaks at spaces to stay within the width, and returns the size of the block. A single long word overflows.</summary>
    public Vector2 Break(float maxWidth)
    {
        Lines.Clear();
        var size = Vector2.Zero;
        for (var first = 0; first < Symbols.Count; first = Lines[^1].End + 1)
        {
            Lines.Add(LineFrom(first, maxWidth));
            size = new Vector2(MathF.Max(size.X, Lines[^1].Width), size.Y + Pitch(Lines[^1]));
        }

        return size;
    }

    /// <summary>Outlines eat into the gap between words, so a space grows with them.</summary>
    private float Advance(char character) => label.Font.Advance(character) + (character == ' ' ? label.OutlineWidth : 0f);

    private TextLine LineFrom(int first, float maxWidth)
    {
        var line = new TextLine(first, first, 0f, Symbols[first].Scale);
        TextLine? atLastSpace = null;
        while (line.End < Symbols.Count && Symbols[line.End] is { Character: not '\n' } symbol)
        {
            atLastSpace = symbol.Character == ' ' ? line : atLastSpace;
            line = new TextLine(first, line.End + 1, line.Width + Advance(symbol), MathF.Max(line.Scale, symbol.Scale));
            if (line.Width > maxWidth + Tolerance && atLastSpace is { } broken)
            {
                return broken;
            }
        }

        return line;
    }
}
