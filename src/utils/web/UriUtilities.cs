namespace QuorVale.Common;

/// <summary>Reads the query of a URI, joining the values of a repeated key with commas.</summary>
public static class UriUtilities
{
    /// <exception cref="IndexOutOfRangeException">A piece of the query holds nothing but "=", so it has no key.</exception>
    public static Dictionary<string, string> DecodeQueryParameters(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return uri.Query.TrimStart('?')
            .Split(['&', ';'], StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => piece.Split('=', StringSplitOptions.RemoveEmptyEntries))
            .GroupBy(KeyOf, words => string.Join('=', words[1..]))
            .ToDictionary(values => values.Key, values => string.Join(',', values));
    }

    private static string KeyOf(string[] words) =>
        words.Length > 0 ? words[0] : throw new IndexOutOfRangeException("A query piece of only \"=\" has no key.");
}
