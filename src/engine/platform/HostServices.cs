namespace QuorVale.Runtime;

/// <summary>Everything that the game takes from outside. The window program and the test driver each supply their own.</summary>
public sealed record HostServices
{
    /// <summary>Where all saved data lives.</summary>
    public required string ProfileFolder { get; init; }

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Carries every web request. The default leaves compressed answers as they came.</summary>
    public HttpMessageHandler? Http { get; init; }

    /// <summary>Looks up a named setting, such as the server's address or a key.</summary>
    public Func<string, string?> Settings { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>Shows a page in the system's browser, and says whether anything took it.</summary>
    public Func<Uri, Task<bool>>? OpenLink { get; init; }

    /// <summary>Called when the game asks to close.</summary>
    public Action? RequestQuit { get; init; }

    /// <summary>Called when the game cannot go on, with the one line that tells the player why. The game is to end.</summary>
    public Action<string>? Abandon { get; init; }
}
