/*
 * Holds the keys for the parameter dictionaries sent with analytics events; EngineAnalyticServices
 * uses the first three for its client report.
 */
namespace QuorVale.Content;

/// <summary>The parameters of those events, spelt as the service knows them.</summary>
public static class GameAnalyticParamName
{
    public const string Device = "Device";
    public const string Platform = "Platform";
    public const string GameVersion = "GameVersion";
    public const string ProductPayload = "Payload";
    /// <summary>
    /// The text is what is sent as the key, so changing it changes the reported parameter, while
    /// renaming the constant does not.
    /// </summary>
    public const string ProductStoreID = "ProductID";
    public const string TransactionID = "TransactionID";
    public const string PurchaseFailureReson = "FailureReson";
    public const string MinFPS = "MinFPS";
    public const string MaxFPS = "MaxFPS";
    public const string AverageFPS = "AverageFPS";
    public const string SceneName = "SceneName";
    public const string TimeInScene = "TimeInScene";
    public const string TimeOpenGame = "TimeOpenGame";
}
