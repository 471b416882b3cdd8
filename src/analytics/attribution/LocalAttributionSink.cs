/*
 * Holds the config it was started with and journals each token that it is given.
 */
namespace QuorVale.Analytics;

/// <summary>Keeps the milestones on this machine.</summary>
public sealed class LocalAttributionSink : IAttributionSink
{
    private readonly LocalJournal<string> _journal = new("attribution.log");

    public AttributionConfig? Config { get; private set; }

    public IReadOnlyList<string> Tokens => _journal.Entries;

    public void Start(AttributionConfig config) => Config = config;

    /// <summary>
    /// A null token is kept as an empty text, so it still adds an entry.
    /// </summary>
    public void TrackEvent(string? eventToken) => _journal.Add(eventToken ?? "");
}
