namespace QuorVale.Content;

/// <summary>Reports named events of one user.</summary>
public interface IAnalyticServices
{
    string? UserID { get; }

    void Initialize(string? userId);

    void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters);

    void SetUserID(string userId);
}
