/*
 * Measures how long calls to the game's server take over loopback, in three parts that run one
 * after another, each with its own server and database folder. The first times draws by one player
 * and then by callers spread over a crowd. The second times one player's draws while other tasks
 * repeat refused logins, and the third times logins while raw sockets trickle request bodies.
 * Players are tied together by number: the device name made from it both prepares a record and
 * logs its caller in.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using QuorVale.Caller;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server;

namespace QuorVale.Playtest;

/// <summary>
/// Times a recruit draw over loopback, commit included, in an empty database and again among many players; and among very many, while
/// others send logins that are refused again and again; and a player's login while others, with no credentials, send bodies and
/// headers slowly.
/// </summary>
internal sealed class ServerCallsBenchmark : IBenchmark
{
    /// <summary>
    /// These calls come first and are left out of the result, so compiling and cold caches don't
    /// weigh on the percentile.
    /// </summary>
    private const int WarmUpCalls = 300;
    private const int Calls = 3_000;
    private const int Crowd = 10_000;
    private const int Callers = 100;
    private const int Multitude = 100_000;
    private const int RefusedSenders = 8;
    private const int CallsBesideRefusals = 1_000;
    private const string SigningText = "measure";
    private const int SlowBodySenders = 100;
    private const int SlowBodyBytes = 64 * 1024;
    private const int SlowBodyBytesPerSecond = 32 * 1024;
    private const int LoginsBesideSlowSenders = 10;

    /// <summary>Long enough for every slow sender to have connected and to be on its way.</summary>
    private static readonly TimeSpan FloodSettles = TimeSpan.FromSeconds(3);

    /// <summary>
    /// One request object serves the draws of both measurements that make them, so it must not be
    /// changed between calls.
    /// </summary>
    private static readonly ShopPurchaseRequestProto Draw = new() { Id = "open_tryouts_x1", Amount = 1 };

    public string Name => "server";

    public void Run(Report report)
    {
        // A folder for each part, so that no part meets the players another has added.
        var folder = Directory.CreateTempSubdirectory("vantor-bench-");
        var multitude = Directory.CreateTempSubdirectory("vantor-bench-");
        var slow = Directory.CreateTempSubdirectory("vantor-bench-");
        try
        {
            // Blocks until the part is over, so the parts never load the machine together. An
            // exception comes out unwrapped and skips the parts after it, but the folders are
            // still deleted.
            Task.Run(() => RunAsync(folder.FullName, report)).GetAwaiter().GetResult();
            Task.Run(() => MeasureBesideRefusalsAsync(multitude.FullName, report)).GetAwaiter().GetResult();
            Task.Run(() => MeasureBesideSlowSendersAsync(slow.FullName, report)).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
            multitude.Delete(recursive: true);
            slow.Delete(recursive: true);
        }
    }

    private static async Task RunAsync(string folder, Report report)
    {
        // An error that the server logs counts as a failure of the benchmark, even when the timed
        // calls succeed.
        var options = new ServerOptions { DataFolder = folder, SigningText = SigningText, LogError = report.Fail };
        var clock = Stopwatch.StartNew();
        await using var server = await GameServer.StartAsync(options);
        report.Line("server_start_ms", Math.Round(clock.Elapsed.TotalMilliseconds));

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        report.Line("server_call_p99_ms", await MeasureAsync(server, http, [0]));

        for (var number = 0; number < Crowd; number++)
        {
            server.PreparePlayer(DeviceOf(number), _ => { });
        }

        // Callers evenly spaced through the crowd: 10,000 players and 100 callers give numbers 0,
        // 100, 200 and so on to 9,900. Multiplying before dividing keeps the spacing right when
        // the division isn't even.
        var spreadOverTheCrowd = Enumerable.Range(0, Callers).Select(index => index * Crowd / Callers);
        report.Line($"server_call_p99_ms_with_{Crowd}_players", await MeasureAsync(server, http, spreadOverTheCrowd));
    }

    /// <summary>
    /// Another player's draws while senders repeat logins that name a real player from another device, each refused 403. The
    /// multitude is copied in the file from one real record, since making each through the server would take many minutes.
    /// </summary>
    private static async Task MeasureBesideRefusalsAsync(string folder, Report report)
    {
        var options = new ServerOptions { DataFolder = folder, SigningText = SigningText, LogError = report.Fail };
        // This server lives only to write one real record. It is disposed at the end of the block,
        // before the file is changed directly, and a second server then starts on the filled
        // database.
        await using (var first = await GameServer.StartAsync(options))
        {
            first.PreparePlayer(DeviceOf(0), account => account.Wallet.Add("TRADE_VOUCHER", int.MaxValue));
        }

        // One player exists already, so 99,999 copies make 100,000.
        Multiply(Path.Combine(folder, "players.db"), Multitude - 1);
        await using var server = await GameServer.StartAsync(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var player = new ServerCaller(http, server.Address, SigningText, DeviceOf(0));
        // Logs in before the senders start, because their requests carry this player's id.
        await player.LogInAsync();

        using var stop = new CancellationTokenSource();
        // Each sender counts in its own slot, so no locking is needed; the slots are summed only
        // after all senders have ended.
        var refused = new long[RefusedSenders];
        var senders = Enumerable.Range(0, RefusedSenders).Select(index => Task.Run(async () =>
        {
            var stranger = new ServerCaller(http, server.Address, SigningText, $"stranger-{index}");
            var login = new CommonLoginRequestProto
            {
                DeviceId = stranger.DeviceId,
                PlayerId = player.PlayerId,
                Client = new() { Version = "1.0.0" },
            };
            // The stop is noticed between calls, so a login under way is still answered and no
            // cancellation reaches the wait for the senders.
            while (!stop.IsCancellationRequested)
            {
                var status = await stranger.StatusOfAsync(ServiceCodes.Login, login);
                // Any other answer means the load isn't the one intended: it is reported, and this
                // sender ends while the others go on.
                if (status != 403)
                {
                    report.Fail($"a refused login was answered {status}");
                    return;
                }

                refused[index]++;
            }
        })).ToList();

        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        for (var call = 0; call < CallsBesideRefusals; call++)
        {
            var start = Stopwatch.GetTimestamp();
            await player.CallAsync<ShopPurchaseResponseProto>(ServiceCodes.Purchase, Draw);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Read before the senders are stopped, so the wait for them to finish isn't in the rate.
        var seconds = clock.Elapsed.TotalSeconds;
        await stop.CancelAsync();
        await Task.WhenAll(senders);
        var name = $"server_call_p99_ms_with_{Multitude}_players_beside_{RefusedSenders}_refused_login_senders";
        var sorted = times.Order().ToList();
        // With 1,000 times the 99th percentile is index 990, the 991st shortest, and the median
        // below is index 500.
        report.Line(name, Math.Round(sorted[sorted.Count * 99 / 100], 1));
        report.Line(name.Replace("_p99_", "_p50_", StringComparison.Ordinal), Math.Round(sorted[sorted.Count / 2], 1));
        report.Line("server_refused_logins_per_s_beside", Math.Round(refused.Sum() / seconds));
    }

    /// <summary>
    /// The longest of some logins, each with the call that follows it at the start, while a hundred connections send 64 KB bodies at
    /// 32 KB a second, back to back, with no credentials; all on loopback, for as long as the logins take.
    /// </summary>
    private static async Task MeasureBesideSlowSendersAsync(string folder, Report report)
    {
        var options = new ServerOptions { DataFolder = folder, SigningText = SigningText, LogError = report.Fail };
        await using var server = await GameServer.StartAsync(options);
        using var stop = new CancellationTokenSource();
        var port = server.Address.Port;
        var bodies = Enumerable.Range(0, SlowBodySenders).Select(index => Task.Run(() => SendBodiesSlowlyAsync(port, index, stop.Token)));
        // The query is lazy: this is what starts the senders, once. Without the list they would
        // start only when awaited at the end, after the logins.
        var senders = bodies.ToList();
        await Task.Delay(FloodSettles);

        var longest = TimeSpan.Zero;
        for (var login = 0; login < LoginsBesideSlowSenders; login++)
        {
            // A new client for each login has no open connection to reuse, so the time includes
            // connecting while the slow senders hold theirs.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var player = new ServerCaller(http, server.Address, SigningText, DeviceOf(login));
            var start = Stopwatch.GetTimestamp();
            await player.LogInAsync();
            await player.CallAsync<KVD.App.Proto.KvdCommonInitResponseProto>(ServiceCodes.Init);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }

        await stop.CancelAsync();
        await Task.WhenAll(senders);
        report.Line($"server_login_ms_beside_{SlowBodySenders}_slow_body_senders", Math.Round(longest.TotalMilliseconds, 1));
    }

    /// <summary>
    /// Sends one unfinished request after another until stopped, without reading answers. Even
    /// indexes post to the purchase call and odd ones to the login. A body goes out in 64 pieces of
    /// 1,024 bytes with a pause of 1,024 / 32,768 s, about 31 ms, after each, so it takes about two
    /// seconds.
    /// </summary>
    private static async Task SendBodiesSlowlyAsync(int port, int index, CancellationToken stop)
    {
        var code = index % 2 == 0 ? ServiceCodes.Purchase : ServiceCodes.Login;
        var head = Encoding.ASCII.GetBytes($"POST /{code} HTTP/1.1\r\nHost: x\r\nContent-Length: {SlowBodyBytes}\r\n\r\n");
        var piece = new byte[SlowBodyBytes / 64];
        while (!stop.IsCancellationRequested)
        {
            // Cancellation is caught here as well, so a stopped sender ends normally and awaiting
            // them all doesn't throw. Exceptions of other kinds do end the task and surface there.
            try
            {
                using var connection = await ConnectAsync(port, stop);
                await connection.SendAsync(head, stop);
                for (var sent = 0; sent < SlowBodyBytes && !stop.IsCancellationRequested; sent += piece.Length)
                {
                    await connection.SendAsync(piece, stop);
                    await Task.Delay(TimeSpan.FromSeconds((double)piece.Length / SlowBodyBytesPerSecond), stop);
                }
            }
            catch (Exception ended) when (ended is SocketException or OperationCanceledException or IOException)
            {
                // Closed by the server, or the measurement is over: the next comes at once.
            }
        }
    }

    /// <summary>
    /// The caller owns the socket once it is returned; if connecting fails or is cancelled, it is
    /// disposed here, as nobody else holds it.
    /// </summary>
    private static async Task<Socket> ConnectAsync(int port, CancellationToken stop)
    {
        var connection = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await connection.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Adds copies of the one player's row under new ids and device hashes, in one transaction.</summary>
    private static void Multiply(string database, int copies)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the server opens it or the folder is deleted.
        var place = new SqliteConnectionStringBuilder { DataSource = database, Pooling = false };
        using var connection = new SqliteConnection(place.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // Counts from 1 to the number of copies and adds each number to the highest id: if that is
        // 1, the new ids run from 2 to 100,000. Each row gets its own random hash and the same
        // state. The count's first row is unconditional, so at least one copy must be asked for.
        command.CommandText = """
            WITH RECURSIVE copy(number) AS (SELECT 1 UNION ALL SELECT number + 1 FROM copy WHERE number < $copies)
            INSERT INTO players (id, device_hash, state)
            SELECT (SELECT max(id) FROM players) + number, randomblob(32), (SELECT state FROM players LIMIT 1) FROM copy
            """;
        command.Parameters.AddWithValue("$copies", copies);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Prepares and logs in the callers first, then lets them draw in turn, one call at a time, and
    /// returns the 99th percentile in milliseconds. At least one player number is needed, since the
    /// turn is a remainder by their count.
    /// </summary>
    private static async Task<double> MeasureAsync(GameServer server, HttpClient http, IEnumerable<int> playerNumbers)
    {
        var callers = playerNumbers.Select(number => new ServerCaller(http, server.Address, SigningText, DeviceOf(number))).ToList();
        foreach (var caller in callers)
        {
            server.PreparePlayer(caller.DeviceId, account => account.Wallet.Add("TRADE_VOUCHER", int.MaxValue));
            await caller.LogInAsync();
        }

        var times = new List<double>();
        for (var call = 0; call < WarmUpCalls + Calls; call++)
        {
            var start = Stopwatch.GetTimestamp();
            await callers[call % callers.Count].CallAsync<ShopPurchaseResponseProto>(ServiceCodes.Purchase, Draw);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The warm-up is skipped before sorting; afterwards it would drop the 300 fastest calls
        // instead of the first 300. Of the 3,000 left, index 2,970 is taken.
        return times.Skip(WarmUpCalls).Order().ElementAt(Calls * 99 / 100);
    }

    private static string DeviceOf(int number) => $"device-{number}";
}
