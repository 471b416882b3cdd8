using System.Diagnostics;
using QuorVale.Caller;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server;

namespace QuorVale.Playtest;

/// <summary>Times a recruit draw over loopback, commit included, in an empty database and again among many players.</summary>
internal sealed class ServerCallsBenchmark : IBenchmark
{
    private const int WarmUpCalls = 300;
    private const int Calls = 3_000;
    private const int Crowd = 10_000;
    private const int Callers = 100;
    private const string SigningText = "measure";

    private static readonly ShopPurchaseRequestProto Draw = new() { Id = "open_tryouts_x1", Amount = 1 };

    public string Name => "server";

    public void Run(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-bench-");
        try
        {
            Task.Run(() => RunAsync(folder.FullName, report)).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task RunAsync(string folder, Report report)
    {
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

        var spreadOverTheCrowd = Enumerable.Range(0, Callers).Select(index => index * Crowd / Callers);
        report.Line($"server_call_p99_ms_with_{Crowd}_players", await MeasureAsync(server, http, spreadOverTheCrowd));
    }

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

        return times.Skip(WarmUpCalls).Order().ElementAt(Calls * 99 / 100);
    }

    private static string DeviceOf(int number) => $"device-{number}";
}
