using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>Carries the handlers' requests to the server, and keeps the session.</summary>
public interface IGameNetworkManager
{
    string PlayerID { get; set; }

    string DeviceID { get; set; }

    string PackageName { get; set; }

    string Language { get; set; }

    /// <summary>When the session ends, in Unix seconds; 0 for never.</summary>
    long TimeExpired { get; set; }

    Dictionary<string, string> TokenData { get; set; }

    void Init(IMainThreadDispatcher mainDispatcher, string url, string packageName, string sharedKey, string language = "EN");

    void SendRequest(BaseAPIHandler handler);

    void ResetSession();

    void Reset();

    bool IsSessionExpired();
}
