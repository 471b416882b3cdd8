namespace QuorVale.Driver;

/// <summary>The world that a headless game runs in.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; } = 1;

    public float FrameSeconds { get; init; } = 1f / 60f;

    public DateTimeOffset StartTime { get; init; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Without one, the host makes a temporary folder and deletes it afterwards.</summary>
    public string? ProfileFolder { get; init; }

    public HttpMessageHandler? Http { get; init; }

    /// <summary>Stands in for the environment, and may be changed while the game runs.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];
}
