namespace QuorVale.Content.Engine;

public delegate void DeepLinkHandler(IDeepLinkData data);

/// <summary>Announces links that lead into the game.</summary>
public interface IDeepLinkService
{
    event DeepLinkHandler Handler;

    void DeepLink(IDeepLinkData data);

    void DeepLink(string uri);
}

/// <summary>One such link, with its query taken apart.</summary>
public interface IDeepLinkData
{
    string Uri { get; }

    string RawQueryString { get; }

    IReadOnlyDictionary<string, string> QueryString { get; }

    string? this[string key] { get; }
}
