/*
 * Wraps common string and date operations so that results do not depend on the current culture:
 * prefixes and suffixes compare by character code, while case-insensitive search and dates use the
 * invariant culture.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QuorVale.Common;

/// <summary>Culture-independent tests and conversions of texts.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    /// <summary>
    /// The dots come on top of length: "abcdef" cut to 3 gives "abc...", six characters long.
    /// </summary>
    public static string Truncate(this string str, int length, bool ellipsis) =>
        length >= str.Length ? str : str[..length] + (ellipsis ? "..." : "");

    public static bool ContainsIgnoreCase(this string str, string arg) => str.Contains(arg, StringComparison.InvariantCultureIgnoreCase);

    public static string ToStringInvariantCulture(this DateTime dateTime) => dateTime.ToString(CultureInfo.InvariantCulture);

    public static string ToStringInvariantCulture(this DateTime dateTime, string format) =>
        dateTime.ToString(format, CultureInfo.InvariantCulture);

    public static string ToStringInvariantCulture(this DateTimeOffset dateTime, string format) =>
        dateTime.ToString(format, CultureInfo.InvariantCulture);

    public static bool StartsWithFast(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool EndsWithFast(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);

    /// <summary>
    /// Quotes inside the text are left as they are, not escaped.
    /// </summary>
    public static string Quoted(this string str) => $"\"{str}\"";
}
