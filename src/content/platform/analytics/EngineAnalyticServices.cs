/*
 * Forwards named events and the user's id to the collector that is looked up once, when the object
 * is made. The constructor sets the user first and then reports device, platform and version, so
 * that this first event follows the id. Without a collector the id is still kept in UserID.
 */
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Reports to the host's <see cref="IEventCollector"/>. Where none is registered, events are refused with a warning.</summary>
public class EngineAnalyticServices : IAnalyticServices
{
    private readonly IEventCollector? _collector = OptionalService.Get<IEventCollector>();

    public EngineAnalyticServices(string? userId, string deviceName, string platform, string version)
    {
        Initialize(userId);
        TrackCustomEvent(GameAnalyticEventName.ClientInfo, new Dictionary<string, object>
        {
            [GameAnalyticParamName.Device] = deviceName,
            [GameAnalyticParamName.Platform] = platform,
            [GameAnalyticParamName.GameVersion] = version,
        });
    }

    public string? UserID { get; private set; }

    public void Initialize(string? userId)
    {
        // A null or empty id leaves the current user in place.
        if (!string.IsNullOrEmpty(userId))
        {
            SetUserID(userId);
        }
    }

    public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        parameters ??= new Dictionary<string, object>();
        // With no collector the conditional call gives null, which becomes AnalyticsDisabled and
        // so takes the same warning path as a refusal by the collector.
        var result = _collector?.CustomEvent(eventName, parameters) ?? CollectorResult.AnalyticsDisabled;
        if (result != CollectorResult.Ok)
        {
            Log.Warning($"TrackCustomEvent eventName: {eventName} parameters {string.Join(", ", parameters)} result: {result}");
        }
    }

    public void SetUserID(string userId)
    {
        // Repeating the current id does not reach the collector again.
        if (userId != UserID)
        {
            UserID = userId;
            _collector?.SetUserId(userId);
        }
    }
}
