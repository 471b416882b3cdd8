using System.Net.Sockets;
using System.Security.Cryptography;
using System.Net.Http;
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
    private const string SocketName = "game.sock";

    // Where the profile's path is too long for a socket file: a folder of a random name, which nobody can make ready beforehand.
    private const string SocketFolderPrefix = "vantor-socket-";

    // The system takes a socket file's path of at most 107 bytes.
    private const int LongestSocketPath = 100;

    // The system's record of who is at the other end of a socket file: the process that listens there, its user and its group.
    private const int SocketLevel = 1;
    private const int PeerCredentials = 17;
    private const int PeerCredentialBytes = 12;

    private readonly Uri? _namedAddress;
    private readonly string _signingText;
    private readonly Task<GameServer>? _embedded;
    private readonly string? _socketFile;
    private readonly DirectoryInfo? _socketFolder;
    private readonly SocketsHttpHandler? _http;
    private int _hasToldOfStranger;

    public ServerLink(GameOptions options)
    {
        _namedAddress = options.Server;
        _signingText = Environment.GetEnvironmentVariable(RequestSigner.SigningTextSetting) is { Length: > 0 } text ? text
            : options.Server is null ? SigningTextOfProfile(options.ProfileFolder)
            : throw new StartupException($"--server needs the server's signing text in {RequestSigner.SigningTextSetting}.");
        var dataFolder = Path.Combine(options.ProfileFolder, PrivateProfile.ServerFolder);
        if (options.Server is null && !OperatingSystem.IsWindows())
        {
            // In the player's own folder, which the game keeps for them alone, so that no other user of the machine can reach the
            // server at all; a connection to a loopback port is anyone's, and a flood of them from anyone kept the game from logging in.
            _socketFile = Path.Combine(dataFolder, SocketName);
            if (Encoding.UTF8.GetByteCount(_socketFile) > LongestSocketPath)
            {
                SweepDeadSocketFolders();
                _socketFolder = Directory.CreateTempSubdirectory(SocketFolderPrefix);
                _socketFile = Path.Combine(_socketFolder.FullName, SocketName);
            }

            _http = new SocketsHttpHandler { UseProxy = false, ConnectCallback = ConnectAsync };
        }

        var settings = new ServerOptions
        {
            DataFolder = dataFolder,
            SocketFile = _socketFile,
            SigningText = _signingText,
            LogError = Log.Error,

            // The game tells the player itself, in its one line, and ends.
            ReportDamage = Log.Info,
            ReportUnusable = Log.Info,
            ReportRefusal = Log.Info,
        };
        _embedded = options.Server is null ? Task.Run(() => GameServer.StartAsync(settings)) : null;
    }

    /// <summary>Carries the game's web requests: those to its own server over its socket file. Null for the system's own ways.</summary>
    public HttpMessageHandler? Http => _http;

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

        _http?.Dispose();
        _socketFolder?.Delete(recursive: true);
    }

    /// <summary>The embedded server's host goes to its socket file; any other to its address, as the system finds it.</summary>
    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var isServer = _embedded is { IsCompletedSuccessfully: true } && context.DnsEndPoint.Host == _embedded.Result.Address.Host;
        var socket = isServer ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(isServer ? new UnixDomainSocketEndPoint(_socketFile!) : context.DnsEndPoint, token);
            if (isServer)
            {
                RequireOwnServer(socket);
            }

            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Refuses a connection whose peer is not this process, in which the game's server listens, before anything is sent on it. The
    /// socket file is found by its path at each connection: whoever put another socket there would otherwise be sent the player's
    /// token and signature, and be believed. The call then fails as it does when the server is gone, which it is, to the game.
    /// </summary>
    /// <exception cref="IOException">Another process listens on the socket file.</exception>
    private void RequireOwnServer(Socket socket)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Span<byte> peer = stackalloc byte[PeerCredentialBytes];
        var length = socket.GetRawSocketOption(SocketLevel, PeerCredentials, peer);
        var (process, user) = (BitConverter.ToInt32(peer), BitConverter.ToUInt32(peer[sizeof(int)..]));
        if (length == PeerCredentialBytes && process == Environment.ProcessId)
        {
            return;
        }

        var refusal = $"The socket {_socketFile} is served by process {process} of the user {FileOwners.NameOf(user)}, not by the "
            + "game's own server, so nothing was sent to it.";
        if (Interlocked.Exchange(ref _hasToldOfStranger, 1) == 0)
        {
            Log.Warning(refusal);
        }

        throw new IOException(refusal);
    }

    /// <summary>
    /// Removes the socket folders that games killed without a chance to clean up left behind: the player's own, holding nothing but a
    /// socket file on which nobody listens. A game that runs still listens on its own.
    /// </summary>
    private static void SweepDeadSocketFolders()
    {
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(SocketFolderPrefix + "*"))
        {
            try
            {
                if (folder.LinkTarget is null && FileOwners.Status(folder.FullName, followsLink: false)?.Owner == FileOwners.Player
                    && folder.GetFileSystemInfos() is [{ Name: SocketName } socket] && !IsListenedOn(socket.FullName))
                {
                    folder.Delete(recursive: true);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Another game's to clean up, or gone already.
            }
        }
    }

    private static bool IsListenedOn(string socketFile)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketFile));
            return true;
        }
        catch (SocketException)
        {
            return false;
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
