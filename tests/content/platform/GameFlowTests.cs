/*
 * Runs the game's start-up flow against a real server started in the same process, and tests the
 * table store on its own with hand-built messages. Run goes through Prepared, which restarts the
 * client, points its profile at the server and attaches listeners; it then initialises and starts
 * the flow and lets a second pass. Host.ProfileFolder, the stored preferences and Heard outlive
 * such a restart, so one test can run the flow several times and compare where the tables came
 * from. That source is read from the log.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using QuorVale.Content.Engine;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Server;

namespace QuorVale.Content.Tests;

public sealed class GameFlowTests : ContentTest
{
    /// <summary>
    /// Client and server must sign with the same text; a run with any other key ends in a failed
    /// login.
    /// </summary>
    private const string SigningText = "the-text-that-both-sides-sign-with";
    private const string Downloaded = "Load Remote Blueprint Succeeded";
    private const string Cached = "Load Saved Blueprint Succeeded";

    private readonly GameServer _server;

    /// <summary>
    /// A constructor cannot await, so it blocks until the server is listening. The server takes the
    /// host's calendar, so both sides agree on the time when a test advances it.
    /// </summary>
    public GameFlowTests() => _server = GameServer.StartAsync(new ServerOptions
    {
        DataFolder = Path.Combine(Host.ProfileFolder, "server"),
        SigningText = SigningText,
        Calendar = Host.Calendar,
    }).GetAwaiter().GetResult();

    private string CachePath => Path.Combine(Host.ProfileFolder, GameFlowController.BlueprintFile);

    /// <summary>
    /// Gives the later of the two messages logged so far, or null if neither was. The match is
    /// exact, so the constants must equal the logged text.
    /// </summary>
    private string? LastLoad => Host.Logged.Select(entry => entry.Message).LastOrDefault(message => message is Downloaded or Cached);

    [Fact]
    public void The_tables_are_downloaded_once_and_then_read_from_the_encrypted_cache()
    {
        Run();
        Assert.Equal(Downloaded, LastLoad);
        Assert.NotEmpty(CommonBlueprintResponseProto.Parser.ParseFrom(FileEncrypted.DecryptData(File.ReadAllBytes(CachePath))).Blueprints);

        Run();
        Assert.Equal(Cached, LastLoad);
        Assert.NotNull(ServiceLocator.Get<BlueprintIAPPackages>().Data);

        // The cache serves only the language it was downloaded for: the choice survives the
        // restart in Run, and the flow downloads again.
        ServiceLocator.Get<ILocalizeManager>().SetLanguage("FR");
        Run();
        Assert.Equal(Downloaded, LastLoad);
    }

    [Fact]
    public void A_cache_that_cannot_be_decrypted_is_replaced()
    {
        Run();
        // Two bytes that cannot be decrypted take the place of the cache. The flow logs an error
        // and downloads, and the third run shows that the file was rewritten in readable form.
        File.WriteAllBytes(CachePath, [0xFF, 0xFF]);

        Run();
        Host.ExpectError("Unable to read local bp data");
        Assert.Equal(Downloaded, LastLoad);
        Run();
        Assert.Equal(Cached, LastLoad);
    }

    [Fact]
    public void Downloaded_tables_are_kept_before_they_are_read()
    {
        var flow = Prepared();
        flow.InitGameFlow(SigningText);
        // The replacement goes in after InitGameFlow and before StartFlow, so the flow is set up
        // normally and meets the failing reader only when it hands over the download. The cache
        // file exists afterwards even though reading threw.
        ServiceLocator.Set<IBlueprintDataManager>(new UnreadableTables());
        flow.StartFlow();
        Host.Advance(1);

        Host.ExpectError("Unable to load remote blueprint");
        Assert.True(File.Exists(CachePath));
    }

    /// <summary>The version is stored before the file is written, so a file that cannot be written leaves the version behind it.</summary>
    [Fact]
    public void The_tables_version_is_stored_before_their_file()
    {
        // A directory at the cache path makes writing a file there fail.
        Directory.CreateDirectory(CachePath);
        Run();

        Host.ExpectError("bp_data.love");
        Assert.NotEmpty(GameHost.Preferences.GetString(GameFlowController.BlueprintVersionKey));
    }

    [Fact]
    public void The_server_clock_runs_once_however_often_the_flow_starts_and_counts_on_from_any_value()
    {
        // Starting the flow twice must not start two clocks: over ten seconds a second one would
        // put the timestamp about ten ahead, far outside the allowed difference of 1. A time scale
        // of zero shows that the clock ignores scaled time.
        Run().StartFlow();
        Clock.TimeScale = 0;
        Host.Advance(10);

        Assert.InRange(ServerTime.CurrentTimestamp.Value - TimeStamp.SecondUTC(), -1, 1);

        // The clock adds to whatever value it finds, so from 100 three seconds lead to about 103
        // and not back to the real time.
        ServerTime.CurrentTimestamp.Value = 100;
        Host.Advance(3);
        Assert.InRange(ServerTime.CurrentTimestamp.Value, 102, 103);
    }

    [Fact]
    public void Refusals_reach_the_owner()
    {
        var flow = Run();
        // An Empty message is not a request the server accepts here, and its status 400 comes back
        // as the reason. Heard is kept across the restart in the second Run, which is why all
        // three entries are compared together.
        flow.LoadUserData(Any.Pack(new Empty()));
        Host.Advance(1);
        Run(key: "another-text");

        Assert.Equal(["login", "data failed API ERROR CODE 400", "login failed"], Heard);
    }

    [Fact]
    public void The_store_builds_its_lookups_passes_over_currencies_and_reads_past_a_bad_table()
    {
        var store = new BlueprintDataManager();
        store.Init();
        ServiceLocator.Get<OnLoadBlueprintSuccessSignal>().AddListener(() => Heard.Add("read"));
        var map = new CommonBlueprintResponseProto();
        map.Blueprints["ShopPackage"] = new ShopPackageBlueprint { Packages = { new ShopPackageItem { Name = "gold" } } }.ToByteString();
        // These bytes are taken before the currency table is added. SaveAllData returning exactly
        // them shows that the store leaves currencies out.
        var withoutCurrencies = map.ToByteArray();
        map.Blueprints["Currency"] = new CurrencyBlueprint { Currency = { new CurrencyItem { Id = "GOLD" } } }.ToByteString();

        store.ReadAllData(map.ToByteArray());
        Assert.NotNull(store.GetBluePrintData<ShopPackagesCollection>()?.GetPackageItemById("gold"));
        Assert.Equal(withoutCurrencies, store.SaveAllData());

        // A lone 0xFF is an unfinished protobuf tag and cannot be parsed. As one table it is
        // skipped while the shop table beside it is still read; as the whole message it changes
        // nothing and raises no signal. Hence three reads, but "read" is heard twice.
        map.Blueprints["IapPackage"] = ByteString.CopyFrom(0xFF);
        map.Blueprints["ShopPackage"] = new ShopPackageBlueprint { Packages = { new ShopPackageItem { Name = "gems" } } }.ToByteString();
        store.ReadAllData(map.ToByteArray());
        store.ReadAllData([0xFF]);
        Assert.NotNull(store.GetBluePrintData<ShopPackagesCollection>()?.GetPackageItemById("gems"));
        Assert.Equal(["read", "read"], Heard);
        Assert.DoesNotContain(Host.Logged, entry => entry.Severity >= LogSeverity.Warning);
    }

    [Fact]
    public void A_name_that_comes_twice_ends_a_table_s_lookup_with_what_came_before_it()
    {
        var store = new BlueprintDataManager();
        store.Init();
        var map = new CommonBlueprintResponseProto();
        map.Blueprints["ShopPackage"] = new ShopPackageBlueprint { Packages = { new ShopPackageItem { Name = "old" } } }.ToByteString();
        store.ReadAllData(map.ToByteArray());
        map.Blueprints["ShopPackage"] = new ShopPackageBlueprint
        {
            Packages = { new ShopPackageItem { Name = "gold" }, new ShopPackageItem { Name = "gold" }, new ShopPackageItem { Name = "gems" } },
        }.ToByteString();

        store.ReadAllData(map.ToByteArray());

        // The lookup is rebuilt from the new table, so "old" is gone. Filling stops at the second
        // "gold", so "gems" is not reached. The store absorbs the exception, whereas calling Load
        // directly, as below, lets it through with the first entry already in place.
        Assert.Equal(["gold"], store.GetBluePrintData<ShopPackagesCollection>()?.Packages.Keys);
        var currencies = new CurrenciesCollection
        {
            Data = new() { Currency = { new CurrencyItem { Id = "GOLD" }, new CurrencyItem { Id = "GOLD" } } },
        };
        Assert.Throws<ArgumentException>(currencies.Load);
        Assert.NotNull(currencies.GetCurrencyById("GOLD"));
    }

    [Fact]
    public void The_older_configuration_refuses_an_update_and_a_local_table_read_changes_nothing()
    {
        var collection = new ShopPackagesCollection();

        Assert.Throws<GameConfigUpdateException>(() => new GameConfig(AbUrl: "bundles").UpdateGameConfig(null));
        // The same collection comes back without its Data being set, even though bytes were passed
        // in.
        Assert.Same(collection, BlueprintHelper.ReadLocalProtoBlueprint(collection, [0xFF]));
        Assert.Null(collection.Data);
    }

    public override void Dispose()
    {
        // The server goes first because its data folder and calendar belong to the host. Dispose
        // cannot await, so it blocks until the shutdown is complete.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        base.Dispose();
    }

    private GameFlowController Run(string key = SigningText)
    {
        var flow = Prepared();
        flow.InitGameFlow(key);
        flow.StartFlow();
        // One second of host time is enough for login and table loading, so callers can check
        // results at once.
        Host.Advance(1);
        return flow;
    }

    private GameFlowController Prepared()
    {
        Restart();
        // The address is known only once the server runs, so the profile is built here for each
        // restarted client.
        Assets.Add(IGameFlowController.DefaultProfilePath, new ProfileConfig { Profile = new($"{_server.Address}") });
        return new GameFlowController
        {
            OnLoginSuccess = () => Heard.Add("login"),
            OnLoginFailed = _ => Heard.Add("login failed"),
            OnLoadedUserDataFailed = reason => Heard.Add($"data failed {reason}"),
        };
    }

    private sealed class UnreadableTables : IBlueprintDataManager
    {
        public void Init()
        {
        }

        public void ReadAllData(byte[] rawData) => throw new InvalidDataException("unreadable");

        public byte[] SaveAllData() => [];
    }
}
