using System.Collections;
using System.Net;
using System.Text;

namespace QuorVale.Common;

/// <summary>Reads and writes the query parameters of a link.</summary>
public static class UrlHelper
{
    /// <summary>Maps every piece of a link, the one before the "?" included, to its value; a repeated key is an error.</summary>
    public static Dictionary<string, string> GetUrlParameters(string? urlString, bool escapeURL = false)
    {
        Dictionary<string, string> parameters = [];
        foreach (var piece in (urlString ?? "").Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=');
            parameters.Add(Unescape(parts[0]), Unescape(ValueOf(parts)));
        }

        return parameters;

        string Unescape(string text) => escapeURL ? WebUtility.UrlDecode(text) : text;
    }

    /// <summary>The parts after the key, joined, each empty one standing for the "=" that a padded value ends in.</summary>
    private static string ValueOf(string[] parts) => parts.Length switch
    {
        1 => "",
        2 => parts[1],
        _ => string.Concat(parts.Skip(1).Select(part => part.Length == 0 ? "=" : part)),
    };

    /// <summary>Writes a query, leaving out entries whose key or value is empty.</summary>
    public static string GetUrl(IDictionary dictionary, bool escapeURL = false)
    {
        var query = new StringBuilder();
        foreach (DictionaryEntry entry in dictionary)
        {
            var key = Escape(entry.Key);
            var value = Escape(entry.Value ?? throw new ArgumentException($"The key '{key}' has no value.", nameof(dictionary)));
            if (key.Length > 0 && value.Length > 0)
            {
                query.Append(query.Length == 0 ? '?' : '&').Append($"{key}={value}");
            }
        }

        return query.ToString();

        string Escape(object item) => escapeURL ? WebUtility.UrlEncode($"{item}") : $"{item}";
    }
}
