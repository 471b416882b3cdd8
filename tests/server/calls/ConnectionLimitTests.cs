using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using QuorVale.Caller;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>What any local process can make the server hold: connections, idle ones, and requests that come slowly.</summary>
public sealed class ConnectionLimitTests : ServerTest
{
    // As docs/server.md names them: a hundred connections at once, two seconds idle or for the headers, 16 KB a second for a body.
    private const int MostConnections = 100;
    private const int PastTheBound = 40;
    private const int RefusalAttempts = 20;

    // As docs/server.md names it: a body refused by the headers is read for at most 250 ms, and 16 MB.
    private const long RefusedBodyBound = 16L << 20;

    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(1.5);

    // Two seconds, and the web server looks at its time-outs once a second; its own were 30 s and more, or 5 s of grace for a body.
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(4.5);

    [Fact]
    public async Task Past_the_bound_a_newcomer_takes_the_place_of_the_connection_idle_longest_and_idle_ones_are_closed_soon()
    {
        var held = new List<Socket>();
        try
        {
            for (var count = 0; count < MostConnections + PastTheBound; count++)
            {
                held.Add(await Connect());
            }

            var closedAtOnce = await Task.WhenAll(held.Select(connection => ClosedWithin(connection, AtOnce)));
            Assert.All(closedAtOnce[..PastTheBound], Assert.True);

            // On its first attempt, while a hundred idle connections hold every place.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var newcomer = new ServerCaller(http, Server.Address, SigningText, "newcomer") { Clock = Player.Clock };
            await newcomer.LogInAsync();
            Assert.Equal(200, await newcomer.StatusOfAsync(ServiceCodes.Init));

            Assert.All(await Task.WhenAll(held.Select(connection => ClosedWithin(connection, Soon))), Assert.True);
        }
        finally
        {
            held.ForEach(connection => connection.Dispose());
        }
    }

    [Fact]
    public async Task Bodies_sent_slowly_without_credentials_keep_no_place_from_a_newcomer_and_those_refused_by_their_headers_go_at_once()
    {
        // Half are refused by their headers (no token; a login longer than a login can be); the logins' bodies must come whole
        // before their signature can be checked.
        string[] heads =
        [
            $"POST /{ServiceCodes.Init} HTTP/1.1\r\nHost: x\r\nContent-Length: 65536\r\n\r\n",
            $"POST /{ServiceCodes.Login} HTTP/1.1\r\nHost: x\r\nContent-Length: 60000\r\n\r\n",
            $"POST /{ServiceCodes.Login} HTTP/1.1\r\nHost: x\r\nContent-Length: 1000\r\n\r\n",
            $"POST /{ServiceCodes.Login} HTTP/1.1\r\nHost: x\r\nContent-Length: 1000\r\n\r\n",
        ];
        var held = new List<Socket>();
        using var stop = new CancellationTokenSource();
        var trickles = new List<Task>();
        try
        {
            for (var count = 0; count < MostConnections; count++)
            {
                var connection = await Connect();
                await connection.SendAsync(Encoding.ASCII.GetBytes(heads[count % heads.Length]));
                held.Add(connection);
                trickles.Add(Trickle(connection, stop.Token));
            }

            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var newcomer = new ServerCaller(http, Server.Address, SigningText, "newcomer") { Clock = Player.Clock };
            var clock = Stopwatch.StartNew();
            await newcomer.LogInAsync();
            Assert.Equal(200, await newcomer.StatusOfAsync(ServiceCodes.Init));
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, AtOnce);

            var refusedByHeaders = held.Where((_, index) => index % heads.Length < 2);
            Assert.All(await Task.WhenAll(refusedByHeaders.Select(connection => ClosedWithin(connection, AtOnce))), Assert.True);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(trickles);
            held.ForEach(connection => connection.Dispose());
        }
    }

    public static TheoryData<string, string, bool> Slow() => new()
    {
        { "nothing", "", false },
        { "half a request line", "POST /001003 HT", false },
        { "headers without their end", "POST /001003 HTTP/1.1\r\nHost: x\r\nG-Id: 1\r\n", false },
        { "a body a byte at a time", "POST /001003 HTTP/1.1\r\nHost: x\r\nContent-Length: 60000\r\n\r\n", true },
    };

    [Theory]
    [MemberData(nameof(Slow))]
    public async Task A_connection_that_sends_too_slowly_is_closed_soon(string name, string sent, bool trickles)
    {
        using var connection = await Connect();
        await connection.SendAsync(Encoding.ASCII.GetBytes(sent));
        using var stop = new CancellationTokenSource();
        var trickle = trickles ? Trickle(connection, stop.Token) : Task.CompletedTask;

        var isClosed = await ClosedWithin(connection, Soon);
        await stop.CancelAsync();
        await trickle;

        Assert.True(isClosed, $"{name} kept the connection open for {Soon.TotalSeconds} s");
    }

    public static TheoryData<int, bool, bool> Oversized() => new()
    {
        { 70_000, true, false },
        { 70_000, false, true },
        { 1 << 20, true, true },
        { 1 << 20, false, false },
        { 50 << 20, true, false },
        { 50 << 20, false, true },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task A_body_past_the_bound_hears_its_refusal_every_time(int bytes, bool hasLength, bool hasToken)
    {
        var token = hasToken ? $"{RequestSigner.TokenHeader}: {Player.Token}\r\n" : "";
        var framing = hasLength ? $"Content-Length: {bytes}" : "Transfer-Encoding: chunked";
        var head = $"POST /{ServiceCodes.Init} HTTP/1.1\r\nHost: x\r\n{token}{framing}\r\n\r\n";
        var answers = new List<string>();
        for (var attempt = 0; attempt < RefusalAttempts; attempt++)
        {
            answers.Add(await StatusLineForBody(head, bytes, hasLength));
        }

        var expected = hasLength ? "HTTP/1.1 413 Payload Too Large" : "HTTP/1.1 411 Length Required";
        Assert.All(answers, answer => Assert.Equal(expected, answer));
    }

    /// <summary>One that never stops sending is cut off once it has sent what the server reads of a refused body at most.</summary>
    [Fact]
    public async Task A_refused_body_is_read_no_further_than_its_bound()
    {
        using var connection = await Connect();
        await connection.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /{ServiceCodes.Init} HTTP/1.1\r\nHost: x\r\nContent-Length: {long.MaxValue / 2}\r\n\r\n"));
        var chunk = new byte[64 * 1024];
        long sent = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < Soon)
            {
                sent += await connection.SendAsync(chunk);
            }
        }
        catch (SocketException)
        {
        }

        // What the system's buffers on both sides take beside what the server read.
        Assert.InRange(sent, 0, RefusedBodyBound + (64L << 20));
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, AtOnce);
    }

    private async Task<Socket> Connect()
    {
        var connection = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await connection.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Server.Address.Port));
        return connection;
    }

    /// <summary>
    /// Sends the head and then the body in pieces, as curl does: between two pieces it looks for an answer, and once one has come it
    /// sends no more and reads it. A send that fails ends the call unanswered, as it ends curl's.
    /// </summary>
    private async Task<string> StatusLineForBody(string head, int bytes, bool hasLength)
    {
        using var connection = await Connect();
        await connection.SendAsync(Encoding.ASCII.GetBytes(head));
        var piece = new byte[16 * 1024];
        var framed = hasLength ? piece : [.. Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n"), .. piece, .. "\r\n"u8];
        try
        {
            for (var sent = 0; sent < bytes && connection.Available == 0; sent += piece.Length)
            {
                await connection.SendAsync(framed);
            }
        }
        catch (SocketException failure)
        {
            return $"sending failed: {failure.SocketErrorCode}";
        }

        using var patience = new CancellationTokenSource(Soon);
        var answer = new byte[256];
        var length = 0;
        try
        {
            while (length < answer.Length && answer.AsSpan(0, length).IndexOf("\r\n"u8) < 0
                && await connection.ReceiveAsync(answer.AsMemory(length), SocketFlags.None, patience.Token) is var count and > 0)
            {
                length += count;
            }
        }
        catch (SocketException failure)
        {
            return $"reading failed: {failure.SocketErrorCode}";
        }

        return Encoding.ASCII.GetString(answer, 0, length).Split("\r\n")[0];
    }

    /// <summary>Whether the server closed or reset the connection within the time, reading whatever it sent.</summary>
    private static async Task<bool> ClosedWithin(Socket connection, TimeSpan time)
    {
        using var patience = new CancellationTokenSource(time);
        var buffer = new byte[1024];
        try
        {
            while (await connection.ReceiveAsync(buffer, SocketFlags.None, patience.Token) > 0)
            {
            }

            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task Trickle(Socket connection, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await connection.SendAsync(new byte[] { 0x0A }, stop);
                await Task.Delay(TimeSpan.FromMilliseconds(100), stop);
            }
        }
        catch (Exception stopped) when (stopped is OperationCanceledException or SocketException)
        {
        }
    }
}
