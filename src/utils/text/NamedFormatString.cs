using System.Text.RegularExpressions;

namespace QuorVale.Common;

/// <summary>Fills placeholders named in angle brackets; a doubled bracket stands for the bracket itself.</summary>
public static partial class NamedFormatString
{
    public static string Format(string format, IReadOnlyDictionary<string, string>? words)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (words is null)
        {
            throw new FormatException("There are no words to fill the format with.");
        }

        return Token().Replace(format, token => token.Value switch
        {
            "<<" => "<",
            ">>" => ">",
            ['<', .. var name, '>'] => words.GetValueOrDefault(name) ?? throw new FormatException($"No word is named '{name}'."),
            _ => throw new FormatException($"Unmatched '{token.Value}' at position {token.Index}."),
        });
    }

    // Inside a name a doubled ">" is part of the name, both brackets kept, and the first single ">" closes it: "<a>>b>" names
    // "a>>b". So "<name>>" is never closed.
    [GeneratedRegex("<<|>>|<(?>(?:>>|[^>])*)>|[<>]")]
    private static partial Regex Token();
}
