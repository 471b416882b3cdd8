using System.Text;

namespace QuorVale.Common;

/// <summary>Fills placeholders named in angle brackets; a doubled bracket stands for the bracket itself.</summary>
public static class NamedFormatString
{
    public static string Format(string format, IReadOnlyDictionary<string, string>? words)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (words is null)
        {
            throw new FormatException("There are no words to fill the format with.");
        }

        var text = new StringBuilder(format.Length);
        for (var at = 0; at < format.Length; at++)
        {
            at = Append(text, format, at, words);
        }

        return text.ToString();
    }

    /// <summary>Appends what the walk finds at <paramref name="at"/> and returns the position of the last character it used.</summary>
    private static int Append(StringBuilder text, string format, int at, IReadOnlyDictionary<string, string> words)
    {
        var doubled = at + 1 < format.Length && format[at + 1] == format[at];
        switch (format[at])
        {
            case '<' or '>' when doubled:
                text.Append(format[at]);
                return at + 1;
            case '<':
                var close = Closing(format, at);
                var name = format[(at + 1)..close];
                text.Append(words.GetValueOrDefault(name) ?? throw new FormatException($"No word is named '{name}'."));
                return close;
            case '>':
                throw new FormatException($"Unmatched '>' at position {at}.");
            default:
                text.Append(format[at]);
                return at;
        }
    }

    // A name ends at the first ">" after it that another ">" does not follow, so a doubled ">" inside stays in the name, both
    // brackets kept: "<a>>" names "a>".
    private static int Closing(string format, int open)
    {
        for (var at = open + 1; at < format.Length; at++)
        {
            if (format[at] == '>' && (at + 1 == format.Length || format[at + 1] != '>'))
            {
                return at;
            }
        }

        throw new FormatException($"The placeholder at position {open} is never closed.");
    }
}
