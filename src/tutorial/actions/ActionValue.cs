using System.Globalization;
using QuorVale.Match3;

namespace QuorVale.Tutorial;

/// <summary>An action's value: fields between commas, list items between bars, and the parts of an item between colons.</summary>
public readonly struct ActionValue(string text)
{
    private readonly string[] _fields = text.Split(',');

    public static int NumberOrZero(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The whole text as a decimal number, or null when it is none: a comma or an angle bracket makes it none.</summary>
    public static float? Decimal(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The text without its white space and angle brackets.</summary>
    public static string Cleaned(string text) =>
        string.Concat(text.Where(letter => !char.IsWhiteSpace(letter) && letter is not ('<' or '>')));

    public bool Has(int field) => Text(field).Length > 0;

    /// <summary>Without the angle brackets that an author may put around it; empty when it is absent.</summary>
    public string Text(int field) =>
        string.Concat((_fields.ElementAtOrDefault(field) ?? "").Where(letter => letter is not ('<' or '>'))).Trim();

    /// <summary>False unless the field says "true".</summary>
    public bool Flag(int field) => bool.TryParse(Text(field), out var flag) && flag;

    public float? Seconds(int field) => float.TryParse(Text(field), CultureInfo.InvariantCulture, out var seconds) ? seconds : null;

    /// <summary>The fallback is for an absent field; a malformed one is an error.</summary>
    public float RequireSeconds(int field, float fallback) =>
        Has(field) ? float.Parse(Text(field), CultureInfo.InvariantCulture) : fallback;

    public string[] Items(int field, char separator = '|') =>
        Text(field).Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public IEnumerable<(string Key, string Value)> Pairs(int field, char separator = '|') =>
        Items(field, separator).Select(item => item.Split(':')).Select(parts => (parts[0], parts.ElementAtOrDefault(1) ?? ""));

    /// <summary>The items that read as "row:column".</summary>
    public List<BoardPosition> Positions(int field) =>
    [
        .. Pairs(field)
            .Where(pair => int.TryParse(pair.Key, out _) && int.TryParse(pair.Value, out _))
            .Select(pair => new BoardPosition(NumberOrZero(pair.Key), NumberOrZero(pair.Value))),
    ];
}
