using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using QuorVale.KVD.Model.Proto;
using QuorVale.Server.Players;
using QuorVale.Server.Storage;
using QuorVale.Server.Tables;
using QuorVale.Server.Transport;

namespace QuorVale.Server;

/// <summary>A running game server, inside the game's process or a process of its own.</summary>
/// <remarks>It drives the web server without a host, so it reads no configuration, writes no log and takes over no signal.</remarks>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly PlayerStore _store;
    private readonly AccountBook _accounts;
    private readonly ConnectionGate _connections = new(ServerLimits.MaxConnections);
    private readonly KestrelServer _listener;

    private GameServer(ServerOptions options)
    {
        Tables = options.Tables ?? GameTables.Shipped;
        _store = new PlayerStore(options.DataFolder, options.ReportDamage);
        _accounts = new AccountBook(_store, Tables, options.Calendar, options.Seed);
        _listener = CreateListener();
        SocketFile = options.SocketFile is { } socket ? Path.GetFullPath(socket) : null;
    }

    /// <summary>
    /// Where the server listens, ending in a slash: a service code completes it. On a socket file, a host name for the calls that go
    /// through it.
    /// </summary>
    public Uri Address => SocketFile is null ? new(Addresses.First()) : new("http://localhost/");

    /// <summary>The socket file that the server listens on, or null where it listens on <see cref="Address"/>.</summary>
    public string? SocketFile { get; }

    public GameTables Tables { get; }

    private ICollection<string> Addresses => _listener.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;

    /// <summary>Runs on the thread pool, so a caller with a synchronisation context may block on it.</summary>
    /// <exception cref="TableException">A table breaks a rule.</exception>
    /// <exception cref="IOException">The address is taken or the data folder cannot be used.</exception>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        ArgumentException.ThrowIfNullOrEmpty(options.SigningText);
        var server = new GameServer(options);
        try
        {
            await server.ListenAsync(options);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>A copy of the stored record of the device's player, or null when it has none.</summary>
    public PlayerProto? ReadPlayer(string deviceId) => _accounts.Read(deviceId);

    /// <summary>Changes the device's player from inside the process, making one if need be. The game sees it at its next start.</summary>
    public void PreparePlayer(string deviceId, Action<Account> prepare) => _accounts.Prepare(deviceId, prepare);

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(ShutdownGrace);
        await _listener.StopAsync(grace.Token).ConfigureAwait(false);
        _listener.Dispose();
        _store.Dispose();
        if (SocketFile is not null && NativeFiles.Oddity(SocketFile) == NativeFiles.SocketKind)
        {
            File.Delete(SocketFile);
        }
    }

    private KestrelServer CreateListener()
    {
        var silence = NullLoggerFactory.Instance;
        var settings = new KestrelServerOptions { AddServerHeader = false };
        ServerLimits.Apply(settings, _connections);
        return new(Options.Create(settings), new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silence), silence);
    }

    private async Task ListenAsync(ServerOptions options)
    {
        if (SocketFile is not null)
        {
            MakeWayForSocket(SocketFile);
            Addresses.Add($"http://unix:{SocketFile}");
        }
        else
        {
            foreach (var url in options.Urls.Split(';', StringSplitOptions.TrimEntries))
            {
                Addresses.Add(url);
            }
        }

        var replays = new ReplayGuard(_store, options.Calendar);
        var dispatcher = new CallDispatcher(_accounts, replays, new TokenSigner(_store.TokenKey), options);
        await _listener.StartAsync(new HttpEndpoint(dispatcher, _connections, options), CancellationToken.None);
        if (SocketFile is not null && !OperatingSystem.IsWindows())
        {
            // The system lets only those who may write the file connect; its folder keeps others out till now.
            File.SetUnixFileMode(SocketFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    /// <summary>A socket that an earlier run left is taken away; anything else is its owner's, and is refused.</summary>
    /// <exception cref="IOException">Something other than a socket stands there.</exception>
    private static void MakeWayForSocket(string path)
    {
        var kind = NativeFiles.Oddity(path);
        if (kind == NativeFiles.SocketKind)
        {
            File.Delete(path);
        }
        else if (kind is not null || File.Exists(path))
        {
            throw new IOException($"{path} is {kind ?? "a file"}, where the server makes its socket; move it away");
        }
    }
}
