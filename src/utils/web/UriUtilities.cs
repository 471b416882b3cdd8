namespace QuorVale.Common;

/// <summary>Reads the query of a URI, joining the values of a repeated key with commas.</summary>
public static class UriUtilities
{
    public static Dictionary<string, string> DecodeQueryParameters(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return uri.Query.TrimStart('?')
            .Split('&', ';')
            .Select(piece => piece.Split('=', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0)
            .GroupBy(words => words[0], words => string.Join('=', words[1..]))
            .ToDictionary(values => values.Key, values => string.Join(',', values));
    }
}
