/*
 * Starts the server link on profiles below a temporary root and tampers with Unix sockets around
 * it. One test moves the socket of a second, real server process over the game's own and expects
 * the next call to fail. The other leaves one dead and one listening socket folder in the temp
 * directory and checks which of them a new link removes. In both, the link counts as started once
 * its server address setting is no longer null.
 */
using System.Diagnostics;
using System.Net.Sockets;
using QuorVale.Rules;
using QuorVale.Screens;
using QuorVale.Server;

namespace QuorVale.Desktop.Tests;

/// <summary>The game speaks to its own server alone, whatever listens at the path of its socket file.</summary>
public sealed class ServerPeerTests : IDisposable
{
    /// <summary>The standalone server in its own output folder.</summary>
    private static readonly string ServerProgram =
        typeof(GameServer).Assembly.Location.Replace("QuorVale.Desktop.Tests", "QuorVale.Server");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _root = Directory.CreateTempSubdirectory("vantor-peer-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The same call is made twice, before and after the socket file is replaced, so that the
    /// failure can only come from who is listening.
    /// </summary>
    [Fact]
    public async Task A_socket_of_another_process_put_in_the_servers_place_is_sent_nothing_and_the_call_fails_as_for_a_server_gone()
    {
        using var link = new ServerLink(new GameOptions { ProfileFolder = Path.Combine(_root, "profile") });
        Assert.True(SpinWait.SpinUntil(() => link.Setting(GameInitFlowManager.ServerAddressSetting) is not null, Patience));
        // The handler belongs to the link, so disposing this client must leave it alone.
        using var http = new HttpClient(link.Http!, disposeHandler: false);
        var address = new Uri(link.Setting(GameInitFlowManager.ServerAddressSetting)!);
        using (var own = await http.SendAsync(Call(address)))
        {
            // A refusal is enough here: it shows that the call reached a server and was answered.
            Assert.Equal(401, (int)own.StatusCode);
        }

        var impostorSocket = Path.Combine(_root, "impostor.sock");
        using var impostor = StartImpostor(impostorSocket);
        try
        {
            // Moving the file does not disturb the listening process, so whoever connects to the
            // old path now reaches the impostor.
            File.Move(impostorSocket, Path.Combine(_root, "profile", "server", "game.sock"), overwrite: true);

            var refused = await Assert.ThrowsAsync<HttpRequestException>(() => http.SendAsync(Call(address)));

            // The process number shows that the peer itself was identified, not merely that some
            // connection failed.
            Assert.Contains($"is served by process {impostor.Id} of the user ", refused.InnerException?.Message);
            Assert.EndsWith("not by the game's own server, so nothing was sent to it.", refused.InnerException?.Message);
        }
        finally
        {
            // Disposing a Process does not end it. It is awaited so that it no longer uses the
            // root when Dispose deletes that folder.
            impostor.Kill();
            await impostor.WaitForExitAsync();
        }
    }

    [Fact]
    public void A_socket_folder_that_a_killed_game_left_is_removed_at_the_next_start_and_that_of_a_game_that_runs_is_kept()
    {
        // Both folders get the same prefix and a game.sock; they differ in whether anybody
        // listens.
        var left = Directory.CreateTempSubdirectory("vantor-socket-");
        var running = Directory.CreateTempSubdirectory("vantor-socket-");
        try
        {
            // As a process that was killed leaves it: the file is there, and nobody listens. Moved from where it was bound, since
            // the socket deletes that file as it closes.
            using (var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            {
                killed.Bind(new UnixDomainSocketEndPoint(Path.Combine(left.FullName, "bound.sock")));
                File.Move(Path.Combine(left.FullName, "bound.sock"), Path.Combine(left.FullName, "game.sock"));
            }

            using var listening = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listening.Bind(new UnixDomainSocketEndPoint(Path.Combine(running.FullName, "game.sock")));
            listening.Listen();

            // A name of 120 characters makes the path longer than a Unix socket address holds,
            // about 108 bytes on Linux, so the socket cannot be bound under the profile by its
            // full path.
            using (var link = new ServerLink(new GameOptions { ProfileFolder = Path.Combine(_root, new string('p', 120)) }))
            {
                Assert.True(SpinWait.SpinUntil(() => link.Setting(GameInitFlowManager.ServerAddressSetting) is not null, Patience));
            }

            Assert.False(Directory.Exists(left.FullName));
            Assert.True(File.Exists(Path.Combine(running.FullName, "game.sock")));
        }
        finally
        {
            running.Delete(recursive: true);
            // The link is expected to have removed this one, so it is still here only when the
            // test failed.
            if (Directory.Exists(left.FullName))
            {
                left.Delete(recursive: true);
            }
        }
    }

    /// <summary>A call that any server answers at once, on a connection of its own.</summary>
    private static HttpRequestMessage Call(Uri address) => new(HttpMethod.Post, new Uri(address, ServiceCodes.Init))
    {
        Content = new ByteArrayContent([]),
        Headers = { ConnectionClose = true },
    };

    /// <summary>
    /// Runs a real server with another signing text and data of its own beside the socket. ReadLine
    /// blocks until the server announces itself, so the socket file exists by the time the caller
    /// moves it.
    /// </summary>
    private static Process StartImpostor(string socket)
    {
        var start = new ProcessStartInfo("dotnet", [ServerProgram, "--urls", $"http://unix:{socket}", "--data", socket + ".data"])
        {
            RedirectStandardOutput = true,
            Environment = { [RequestSigner.SigningTextSetting] = "another" },
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        Assert.StartsWith("Listening on", process.StandardOutput.ReadLine());
        return process;
    }
}
