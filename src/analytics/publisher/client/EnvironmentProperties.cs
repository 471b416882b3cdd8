namespace QuorVale.Analytics.Publisher;

/// <summary>The keys of one environment. Not a record, so that printing it cannot give them away.</summary>
public sealed class EnvironmentProperties(string apiKey, string hmacKey)
{
    /// <summary>Names the game, and begins the service's host name.</summary>
    public string ApiKey => apiKey;

    public string HmacKey => hmacKey;
}
