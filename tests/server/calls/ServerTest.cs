using System.Collections.Concurrent;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Caller;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;
using PlayerProto = QuorVale.KVD.Model.Proto.PlayerProto;

namespace QuorVale.Server.Tests.Calls;

/// <summary>Gives each test a server of its own over real HTTP, a calendar that stands still, and a player who is logged in.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string SigningText = "s3cr3t7";

    private readonly ConcurrentQueue<string> _errors = [];
    private readonly TestCalendar _calendar = new();
    private GameServer? _server;
    private Func<Task>? _startAgain;

    protected ServerTest() => Player = new ServerCaller(Http, new Uri("http://127.0.0.1"), SigningText, "device") { Clock = _calendar };

    protected HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("vantor-server-");

    protected ServerCaller Player { get; }

    /// <summary>The lines in which the server has told of its own faults; a test that expects some takes them out.</summary>
    protected ConcurrentQueue<string> Errors => _errors;

    /// <summary>The lines in which the server has told of damaged records.</summary>
    protected ConcurrentQueue<string> Damage { get; } = [];

    /// <summary>The lines in which the server has told of calls refused for a file that it cannot use.</summary>
    protected ConcurrentQueue<string> Unusable { get; } = [];

    protected GameServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    protected GameTables Tables => Server.Tables;

    protected PlayerProto Record => RecordOf(Player);

    /// <summary>The wall clock; moving it ahead lets as much running time pass.</summary>
    protected DateTimeOffset Now
    {
        get => _calendar.Now;
        set
        {
            _calendar.Running += value > _calendar.Now ? value - _calendar.Now : TimeSpan.Zero;
            _calendar.Now = value;
        }
    }

    /// <summary>The lines in which the server has told why it refused a signed request by its time.</summary>
    protected ConcurrentQueue<string> Refusals { get; } = [];

    /// <summary>Sets the wall clock without any time passing, as someone who sets it does.</summary>
    protected void SetClock(DateTimeOffset time) => _calendar.Now = time;

    public async Task InitializeAsync()
    {
        await Restart();
        await Player.LogInAsync();
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Http.Dispose();
        Folder.Delete(recursive: true);
        Assert.Empty(_errors);
    }

    protected static Dictionary<string, int> Currencies(IEnumerable<Any> grants) => grants
        .Where(grant => grant.Is(CurrencyResourceProto.Descriptor))
        .Select(grant => grant.Unpack<CurrencyResourceProto>())
        .ToDictionary(currency => currency.Name, currency => currency.Amount);

    protected static ShopPurchaseRequestProto Order(string package, int amount = 1) => new() { Id = package, Amount = amount };

    /// <summary>
    /// Runs the work while the server is stopped, as another program may change its database only then, since the server holds the
    /// file alone while it runs; then starts it again as it was.
    /// </summary>
    protected T WhileStopped<T>(Func<T> work)
    {
        Task.Run(async () => await Server.DisposeAsync()).GetAwaiter().GetResult();
        _server = null;
        try
        {
            return work();
        }
        finally
        {
            Task.Run(_startAgain!).GetAwaiter().GetResult();
        }
    }

    protected async Task Restart(GameTables? tables = null, bool allowCheats = false, string folder = "data", int seed = 7)
    {
        _startAgain = () => Restart(tables, allowCheats, folder, seed);
        await (_server?.DisposeAsync() ?? ValueTask.CompletedTask);
        _server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(Folder.FullName, folder),
            SigningText = SigningText,
            Calendar = _calendar,
            Seed = seed,
            Tables = tables,
            AllowCheats = allowCheats,
            LogError = _errors.Enqueue,
            ReportDamage = Damage.Enqueue,
            ReportUnusable = Unusable.Enqueue,
            ReportRefusal = Refusals.Enqueue,
        });
        Player.Address = Server.Address;
    }

    protected async Task<ServerCaller> LogInAnother(string deviceId, string playerId = "")
    {
        var caller = new ServerCaller(Http, Server.Address, SigningText, deviceId) { PlayerId = playerId, Clock = _calendar };
        await caller.LogInAsync();
        return caller;
    }

    protected PlayerProto RecordOf(ServerCaller caller) => Assert.IsType<PlayerProto>(Server.ReadPlayer(caller.DeviceId));

    protected int Balance(string currency) => Record.Resource[currency].Amount;

    protected void Prepare(Action<Account> prepare) => Server.PreparePlayer(Player.DeviceId, prepare);

    protected void SetBalance(string currency, int amount) => Prepare(account => account.Record.Resource[currency].Amount = amount);

    protected void MakeRich() =>
        Prepare(account => account.Rewards.Grant(Tables.Currency.Currency.Keys.ToDictionary(id => id, _ => 1_000_000)));

    protected async Task<PlayerProto> Init() => (await Player.CallAsync<KvdCommonInitResponseProto>(ServiceCodes.Init)).Player;

    protected async Task<IList<Any>> Buy(string package, int amount = 1) =>
        (await Player.CallAsync<ShopPurchaseResponseProto>(ServiceCodes.Purchase, Order(package, amount))).Items;

    protected async Task Accepted(string code, IMessage? request = null) => Assert.Equal(200, await Player.StatusOfAsync(code, request));

    /// <summary>Expects the status, and the record to be as it was.</summary>
    protected async Task Refused(int status, string code, IMessage? request = null)
    {
        var before = Record;
        Assert.Equal(status, await Player.StatusOfAsync(code, request));
        Assert.Equal(before, Record);
    }

    private sealed class TestCalendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2025, 6, 4, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        /// <summary>The time that the process has run, which no setting of the clock moves.</summary>
        public TimeSpan Running { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => Running.Ticks;
    }
}
