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
    /// <summary>
    /// The app token is a key that the attribution service issued; like the publisher's keys it is read from a setting, whose
    /// default is that token, rather than built into the program alone.
    /// </summary>
    public const string AppTokenSetting = "VANTOR_ATTRIBUTION_TOKEN";

    private const string DefaultAppToken = "qzv4mrw7tkpa";

    public string AppToken { get; init; } = Runtime.GameHost.Setting(AppTokenSetting) ?? DefaultAppToken;

    public AttributionEnvironment Environment { get; init; } = AttributionEnvironment.Production;

    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Suppress;

    public bool AllowSuppressLogLevel => LogLevel == AttributionLogLevel.Suppress;

    public bool EventBuffering { get; init; } = true;

    public bool SendInBackground { get; init; } = true;

    public bool LaunchDeferredDeeplink { get; init; }
}
