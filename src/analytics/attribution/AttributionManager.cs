/*
 * Translates milestone names into the tokens of the attribution service and hands them to a sink,
 * by default one that keeps a local journal. When the component wakes it registers itself, asks to
 * outlive scene loads and starts the sink with Config, a step that TrackEvent itself does not
 * check for.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Analytics;

/// <summary>Reports a player's first milestones to the attribution service.</summary>
public sealed class AttributionManager : QuorBehaviour
{
    public const string EVENT_TOUR_1 = "tour_1";
    public const string EVENT_TOUR_2 = "tour_2";
    public const string EVENT_TOUR_3 = "tour_3";
    public const string EVENT_TUTORIAL_COMPLETE = "tutorial_completed";
    public const int INDEX_TOUR_2 = 2;
    public const int INDEX_TOUR_3 = 3;

    public static IReadOnlyDictionary<string, string> EventToken { get; } = new Dictionary<string, string>
    {
        [EVENT_TOUR_1] = "7kp2wn",
        [EVENT_TOUR_2] = "hqzvtm",
        [EVENT_TOUR_3] = "58rjcx",
        ["ads_revenue"] = "vmr46s",
        [EVENT_TUTORIAL_COMPLETE] = "3ytpw9",
    };

    public AttributionConfig Config { get; init; } = new();

    public IAttributionSink Sink { get; init; } = new LocalAttributionSink();

    public static string? GetEventToken(string eventName) => EventToken.GetValueOrDefault(eventName);

    public void Initialize() => Sink.Start(Config);

    /// <summary>
    /// A name with no entry in EventToken becomes null, and the sink is still called with it.
    /// </summary>
    public void TrackEvent(string eventName) => Sink.TrackEvent(GetEventToken(eventName));

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        Scenes.KeepAcrossLoads(this);
        Initialize();
    }
}
