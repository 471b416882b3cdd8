namespace QuorVale.Runtime;

/// <summary>The game's view of its host: storage, settings, the calendar, the web and the application itself.</summary>
public static class GameHost
{
    public const string Identifier = "com.quorvale.vantorbaseball";

    private static HostServices? _host;
    private static Preferences? _preferences;
    private static HttpClient? _http;

    static GameHost() => ProcessState.OnReset(() =>
    {
        _http?.Dispose();
        (_host, _preferences, _http, Quitting, IsAbandoned) = (null, null, null, null, false);
    });

    public static event Action? Quitting;

    /// <summary>Whether the game has given up, in which case it leaves the profile as it found it.</summary>
    public static bool IsAbandoned { get; private set; }

    public static string Version { get; } = typeof(GameHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>The read-only files that ship with the game.</summary>
    public static string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string ProfileFolder => Host.ProfileFolder;

    public static TimeProvider Calendar => _host?.Calendar ?? TimeProvider.System;

    public static Preferences Preferences => _preferences ??= new Preferences(Path.Combine(ProfileFolder, "preferences.json"));

    /// <summary>Has no time-out of its own. Send through <see cref="Background"/>, and time out by the game's clock.</summary>
    public static HttpClient Http => _http ??= new HttpClient(_host?.Http ?? new SocketsHttpHandler(), disposeHandler: _host?.Http is null)
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static HostServices Host => _host ?? throw new InvalidOperationException("No host has started the engine.");

    /// <summary>Starts the engine on the calling thread.</summary>
    public static void Start(HostServices host)
    {
        _host = host;
        FrameLoop.AdoptThread();
    }

    public static string? Setting(string name) =>
        (_host is null ? Environment.GetEnvironmentVariable(name) : _host.Settings(name)) is { Length: > 0 } value ? value : null;

    /// <summary>Opens a web page in the system's browser. Anything but an http or https address is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || (link.Scheme != Uri.UriSchemeHttps && link.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"'{address}' is not a web address and was not opened.");
            return false;
        }

        Host.OpenLink?.Invoke(link);
        return true;
    }

    public static void RequestQuit() => Host.RequestQuit?.Invoke();

    /// <summary>Ends the game with one line for the player, for a fault that no retry can mend.</summary>
    public static void Abandon(string reason)
    {
        IsAbandoned = true;
        if (Host.Abandon is { } abandon)
        {
            abandon(reason);
            return;
        }

        Log.Error(reason);
        RequestQuit();
    }

    internal static void AnnounceQuit() => Quitting?.Invoke();
}
