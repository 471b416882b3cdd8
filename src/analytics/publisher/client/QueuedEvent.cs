namespace QuorVale.Analytics.Publisher;

/// <summary>An event as it waits to be sent, with the user, session and keys under which it happened.</summary>
/// <param name="TimeCreated">UTC ticks.</param>
internal sealed record QueuedEvent(string GlobalParametersJson, string Type, string Json, EnvironmentProperties Keys, long TimeCreated)
{
    public bool SharesPackageWith(QueuedEvent other) =>
        GlobalParametersJson == other.GlobalParametersJson && Keys.ApiKey == other.Keys.ApiKey;
}
