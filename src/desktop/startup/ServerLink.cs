using System.Security.Cryptography;
using System.Text;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Server;

namespace QuorVale.Desktop;

/// <summary>Gives the game its server: the one that the player named, or one in this process that starts while the window opens.</summary>
public sealed class ServerLink : IDisposable
{
    private const int SigningTextLength = 7;

    private readonly Uri? _namedAddress;
    private readonly string _signingText;
    private readonly Task<GameServer>? _embedded;

    public ServerLink(GameOptions options)
    {
        _namedAddress = options.Server;
        _signingText = Environment.GetEnvironmentVariable(RequestSigner.SigningTextSetting) is { Length: > 0 } text ? text
            : options.Server is null ? SigningTextOfProfile(options.ProfileFolder)
            : throw new StartupException($"--server needs the server's signing text in {RequestSigner.SigningTextSetting}.");
        var settings = new ServerOptions
        {
            DataFolder = Path.Combine(options.ProfileFolder, PrivateProfile.ServerFolder),
            SigningText = _signingText,
            LogError = Log.Error,

            // The game tells the player itself, in its one line, and ends.
            ReportDamage = Log.Info,
            ReportUnusable = Log.Info,
        };
        _embedded = options.Server is null ? Task.Run(() => GameServer.StartAsync(settings)) : null;
    }

    /// <summary>Calls back, on any thread, if the embedded server cannot start.</summary>
    public void WhenFailed(Action callback) => _embedded?.ContinueWith(_ => callback(), TaskContinuationOptions.OnlyOnFaulted);

    public bool HasFailed => _embedded is { IsFaulted: true };

    public void ThrowIfFailed()
    {
        if (_embedded?.Exception?.InnerException is { } failure)
        {
            throw new StartupException($"The game's server could not start: {failure.Message}");
        }
    }

    /// <summary>The settings of the environment, with the server's address (once there is one) and signing text.</summary>
    public string? Setting(string name) => name switch
    {
        GameInitFlowManager.ServerAddressSetting =>
            (_embedded is { IsCompletedSuccessfully: true } ? _embedded.Result.Address : _namedAddress)?.AbsoluteUri,
        RequestSigner.SigningTextSetting => _signingText,
        _ => Environment.GetEnvironmentVariable(name),
    };

    public void Dispose()
    {
        if (_embedded is { IsCompletedSuccessfully: true })
        {
            Task.Run(() => _embedded.Result.DisposeAsync().AsTask()).Wait();
        }
    }

    private static string SigningTextOfProfile(string folder)
    {
        var path = Path.Combine(folder, PrivateProfile.SigningTextFile);
        if (!File.Exists(path) || new FileInfo(path).Length != SigningTextLength)
        {
            SafeFile.Write(path, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(SigningTextLength)));
        }

        return File.ReadAllText(path);
    }
}
