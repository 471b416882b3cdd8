/*
 * Turns the command line into an immutable record, starting from the defaults and refusing bad
 * input with a StartupException. Parse takes options off the front and recurses on the rest, then
 * lays each value over the result on the way back.
 */
namespace QuorVale.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record GameOptions
{
    public const string Usage = """
        Vantor Baseball

        Options:
          --profile DIR    where all saved data lives (default: your application-data folder)
          --server URL     play against that server instead of the built-in one
          --concept 1..5   an earlier concept of the game (default: 5, the complete game)
          --help           show this text
        """;

    /// <summary>The profile's folder where none is named, in the application-data folder.</summary>
    public const string DefaultFolderName = "VantorBaseball";

    private const int CompleteGame = 5;

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet; otherwise an empty
    /// string would come back and leave a relative path.
    /// </summary>
    public string ProfileFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DefaultFolderName);

    /// <summary>Without one, the game starts its own.</summary>
    public Uri? Server { get; init; }

    public int Concept { get; init; } = CompleteGame;

    public bool ShowsHelp { get; init; }

    /// <summary>
    /// The rest is parsed before the option in front is applied, so the first of a repeated option
    /// wins: "--concept 2 --concept 4" gives 2. A mistake further along throws even after --help.
    /// </summary>
    public static GameOptions Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new GameOptions(),
        ["--help" or "-h", .. var rest] => Parse(rest) with { ShowsHelp = true },
        ["--profile", { Length: > 0 } folder, .. var rest] => Parse(rest) with { ProfileFolder = Path.GetFullPath(folder) },
        ["--server", var address, .. var rest] => Parse(rest) with { Server = ReadAddress(address) },
        ["--concept", var number, .. var rest] => Parse(rest) with { Concept = ReadConcept(number) },
        ["--profile" or "--server" or "--concept", ..] => throw new StartupException($"{arguments[0]} needs a value; see --help."),
        _ => throw new StartupException($"Unknown option '{arguments[0]}'; see --help."),
    };

    /// <summary>
    /// An address without a scheme fails: "localhost:8080" reads as the scheme "localhost".
    /// </summary>
    private static Uri ReadAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        ? address
        : throw new StartupException($"--server needs an http or https address, not '{text}'.");

    /// <summary>
    /// Text that is no number, or overflows an int, is refused like 0 or 6.
    /// </summary>
    private static int ReadConcept(string text) => int.TryParse(text, out var concept) && concept is >= 1 and <= CompleteGame
        ? concept
        : throw new StartupException($"--concept needs a number from 1 to {CompleteGame}, not '{text}'.");
}
