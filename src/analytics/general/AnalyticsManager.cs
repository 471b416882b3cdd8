using System.Globalization;
using QuorVale.Analytics.Publisher;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Analytics;

/// <summary>The one way to the analytics service. It starts the service, and says where the player left off.</summary>
public sealed class AnalyticsManager : QuorBehaviour
{
    private string? _sceneAtQuit;

    static AnalyticsManager() => ProcessState.OnReset(() => (Sink, SESSION_DATETIME) = (new LocalAnalyticsSink(), 0));

    public static IAnalyticsSink Sink { get; set; } = new LocalAnalyticsSink();

    /// <summary>The Unix time at which this run began.</summary>
    public static long SESSION_DATETIME { get; private set; }

    public string? UserID { get; set; }

    /// <summary>What the publisher's service asks for its events; empty until the publisher's hooks are switched on.</summary>
    public SkerryBusinessLayerDelegate? SkerryDelegate { get; set; }

    /// <summary>Sends the parameters in the order given. Never throws: analytics must not disturb the game.</summary>
    public static void LogEvent_GeneralAnalytics(string? eventName, params ReadOnlySpan<(string Name, object? Value)> data)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return;
        }

        try
        {
            var parameters = new OrderedDictionary<string, object>(data.Length);
            foreach (var (name, value) in data)
            {
                parameters[name] = ToParameter(value);
            }

            Sink.LogEvent(new AnalyticsEvent(eventName, parameters));
        }
        catch (Exception)
        {
            // A failing analytics service never disturbs the game: the event is dropped without a word.
        }
    }

    /// <summary>One event with a single parameter, under the same guard.</summary>
    public static void LogEvent_GeneralAnalytics(string? eventName, string parameterName, string parameterValue) =>
        LogEvent_GeneralAnalytics(eventName, (parameterName, parameterValue));

    public static void LogEvent_GeneralAnalytics(string? eventName, string parameterName, long parameterValue) =>
        LogEvent_GeneralAnalytics(eventName, (parameterName, parameterValue));

    public static void LogEvent_GeneralAnalytics(string? eventName, string parameterName, int parameterValue) =>
        LogEvent_GeneralAnalytics(eventName, (parameterName, parameterValue));

    public static void LogEvent_GeneralAnalytics(string? eventName, string parameterName, double parameterValue) =>
        LogEvent_GeneralAnalytics(eventName, (parameterName, parameterValue));

    protected override void QuorAwake()
    {
        var publisherLog = Skerry.Instance.Logger;
        (publisherLog.LogInfo, publisherLog.LogWarnings, publisherLog.LogErrors) = (false, false, false);
        LocalContext.Register(this);
        IsRegisteredAsDependency = false;
        SESSION_DATETIME = TimeStamp.SecondUTC();
        StartCollecting(Sink).Forget();
    }

    /// <summary>The scenes are gone by the time this component is destroyed.</summary>
    protected override void OnQuit() => _sceneAtQuit = Scenes.Active.Name;

    protected override void QuorOnDestroy() =>
        LogEvent_GeneralAnalytics("drop_off_points", ("current_screen", _sceneAtQuit ?? Scenes.Active.Name));

    private static async Task StartCollecting(IAnalyticsSink sink)
    {
        if (await sink.CheckDependenciesAsync())
        {
            sink.SetCollectionEnabled(true);
        }
    }

    private static object ToParameter(object? value) => value switch
    {
        long or double or string => value,
        int number => (long)number,
        float number => (double)number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
