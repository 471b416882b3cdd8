namespace QuorVale.Content;

/// <summary>The events that the host's analytics service knows.</summary>
public static class GameAnalyticEventName
{
    public const string ClientInfo = "ClientInfo";
    public const string PurchaseSuccess = "PurchaseSuccess";
    public const string PurchaseFail = "PurchaseFail";
    public const string TrackGameFPS = "GameFPS";
    public const string FistLoadingTime = "FirstLoadingTime";
}
