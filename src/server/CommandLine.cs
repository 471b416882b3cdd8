/*
 * Turns the arguments and one environment variable into ServerOptions, or into a single line
 * saying what is wrong. TryParse checks the shape of the arguments first, then the addresses, then
 * the signing text, and reports only the first problem it meets. It sets either options or
 * problem, never both, which its nullability attributes promise to the caller.
 */
using System.Diagnostics.CodeAnalysis;
using QuorVale.Rules;

namespace QuorVale.Server;

/// <summary>Reads the options of a server that runs on its own from its arguments and environment.</summary>
internal static class CommandLine
{
    public const string Usage = $"usage: {RequestSigner.SigningTextSetting}=TEXT server {UrlsOption} URL {DataOption} DIR [{CheatsOption}]";

    private const string UrlsOption = "--urls";
    private const string DataOption = "--data";
    private const string CheatsOption = "--allow-cheats";

    public static bool TryParse(
        string[] arguments, [NotNullWhen(true)] out ServerOptions? options, [NotNullWhen(false)] out string? problem)
    {
        (options, problem) = (null, null);
        // The cheats option is taken out first, so it may stand anywhere. Exactly four arguments
        // must then remain, in either order of pairs: --data DIR --urls URL matches the second
        // pattern. Anything else yields two empty strings and so the usage text.
        var (urls, folder) = arguments.Where(argument => argument != CheatsOption).ToArray() switch
        {
            [UrlsOption, var first, DataOption, var second] => (first, second),
            [DataOption, var first, UrlsOption, var second] => (second, first),
            _ => ("", ""),
        };

        if (urls.Length == 0 || folder.Length == 0)
        {
            problem = Usage;
        }
        else if (!urls.Split(';').All(IsHttpAddress))
        {
            // One bad piece refuses the whole list, and a trailing semicolon counts as one because
            // it leaves an empty piece.
            problem = $"{UrlsOption} takes addresses such as http://127.0.0.1:5080, separated by semicolons.";
        }
        else if (Environment.GetEnvironmentVariable(RequestSigner.SigningTextSetting) is not { Length: > 0 } signingText)
        {
            // A variable that is set but empty is treated like one that is missing.
            problem = $"Set {RequestSigner.SigningTextSetting} to the text that the game signs its requests with.";
        }
        else
        {
            options = new() { Urls = urls, DataFolder = folder, SigningText = signingText, AllowCheats = arguments.Contains(CheatsOption) };
        }

        return options is not null;
    }

    /// <summary>
    /// Relative addresses and other schemes fail, https among them.
    /// </summary>
    private static bool IsHttpAddress(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp;
}
