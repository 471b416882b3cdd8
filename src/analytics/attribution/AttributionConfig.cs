namespace QuorVale.Analytics;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

/// <summary>What the attribution service is started with.</summary>
public sealed class AttributionConfig
{
    /// <summary>The token that the attribution service issued for the game.</summary>
    public string AppToken { get; init; } = "qzv4mrw7tkpa";

    public AttributionEnvironment Environment { get; init; } = AttributionEnvironment.Production;

    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Suppress;

    public bool AllowSuppressLogLevel => LogLevel == AttributionLogLevel.Suppress;

    public bool EventBuffering { get; init; } = true;

    public bool SendInBackground { get; init; } = true;

    public bool LaunchDeferredDeeplink { get; init; }
}
