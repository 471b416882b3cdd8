namespace QuorVale.Analytics.Publisher;

/// <summary>The keys of one environment. Not a record, so that printing it cannot give them away.</summary>
public sealed class EnvironmentProperties(string apiKey, string hmacKey)
{
    private const int LongestLabel = 63;

    /// <summary>Names the game, and begins the service's host name.</summary>
    public string ApiKey => apiKey;

    public string HmacKey => hmacKey;

    /// <summary>Whether a key can stand as the first label of a host name: letters, digits and inner hyphens.</summary>
    public static bool IsHostLabel(string key) => key.Length is > 0 and <= LongestLabel && key[0] != '-' && key[^1] != '-'
        && key.All(character => char.IsAsciiLetterOrDigit(character) || character == '-');
}
