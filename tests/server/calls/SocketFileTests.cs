/*
 * Starts the server on a socket file in a temporary folder and checks who may open the file, that
 * calls pass through it, and what becomes of it at start and stop. Both tests use the same options
 * through Start; the database lies in the same folder, so a server must have stopped before
 * Dispose deletes it.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using QuorVale.Caller;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>A server that listens on a socket file, which only its own user may connect to.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SocketFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vantor-socket-");

    private string SocketFile => Path.Combine(_folder.FullName, "game.sock");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task It_serves_over_a_file_for_its_user_alone_takes_over_one_left_by_a_killed_run_and_leaves_none()
    {
        // As a run that was killed leaves it.
        using (var left = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            left.Bind(new UnixDomainSocketEndPoint(SocketFile));
        }

        // The block ends the server before the last assertion, which expects the file to be gone.
        await using (var server = await Start())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketFile));
            using var http = new HttpClient(new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (_, token) =>
                {
                    // Each connection goes to the socket file, whatever host the server's address
                    // names; the stream owns the socket and closes it.
                    var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    await socket.ConnectAsync(new UnixDomainSocketEndPoint(SocketFile), token);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            });
            var player = new ServerCaller(http, server.Address, "s3cr3t7", "device");
            await player.LogInAsync();
            Assert.Equal(200, await player.StatusOfAsync(ServiceCodes.Init));
        }

        Assert.False(File.Exists(SocketFile));
    }

    [Fact]
    public async Task Anything_else_in_its_place_is_refused_and_left_as_it_is()
    {
        File.WriteAllText(SocketFile, "the owner's");

        // The start has to fail before it touches the path, so the text is read back afterwards to
        // show that the file was neither deleted nor overwritten.
        var refusal = await Assert.ThrowsAsync<IOException>(Start);

        Assert.Contains($"{SocketFile} is a file", refusal.Message);
        Assert.Equal("the owner's", File.ReadAllText(SocketFile));
    }

    private Task<GameServer> Start() => GameServer.StartAsync(new ServerOptions
    {
        DataFolder = Path.Combine(_folder.FullName, "data"),
        SocketFile = SocketFile,
        SigningText = "s3cr3t7",
    });
}
