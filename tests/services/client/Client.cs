/*
 * Runs the client's services in a HeadlessHost against a game server started in the same process,
 * with every HTTP call passing through a Wiretap. LoggedIn is the usual way in: it constructs
 * host, server and services, prepares the player on the server and then logs in. Restart rebuilds
 * only the client side, so what the server and the preferences hold carries over. Dispose must be
 * called to stop the server.
 */
using Google.Protobuf;
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Server;
using QuorVale.Server.Players;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services.Tests;

/// <summary>The client's services, without any screen, against a real server.</summary>
internal sealed class Client : HeadlessHost
{
    /// <summary>
    /// Shared by client and server, since a signature can be checked only with the same text.
    /// </summary>
    public const string SigningText = "testing";

    private readonly GameServer _server;
    private readonly string _deviceId;

    public Client()
        : this(new Wiretap())
    {
    }

    /// <summary>
    /// The wire is created before the base constructor runs, because the host options already need
    /// it.
    /// </summary>
    private Client(Wiretap wire)
        : base(new HostOptions { Http = wire, Settings = { [RequestSigner.SigningTextSetting] = SigningText } })
    {
        Wire = wire;
        _deviceId = DeviceIdentity.Load();
        var folder = Path.Combine(ProfileFolder, "server");
        // The server shares the host's Calendar, so advancing it moves the time on both sides. Its
        // data lies inside the host's profile folder.
        _server =
            GameServer.StartAsync(new() { DataFolder = folder, SigningText = SigningText, Calendar = Calendar, AllowCheats = true }).Result;
        AddServices();
    }

    public Wiretap Wire { get; }

    /// <summary>
    /// Reads the server's own record, not the client's copy, so a test can compare the two.
    /// </summary>
    public PlayerProto Stored => _server.ReadPlayer(_deviceId) ?? throw Stalled("The server has no such player.");

    public IReadOnlyList<AnalyticsEvent> Events => ((LocalAnalyticsSink)AnalyticsManager.Sink).Events;

    public PlayerDataMaster Player => Get<PlayerDataMaster>();

    public PlayerDataCurrencies Currencies => Get<PlayerDataCurrencies>();

    public UserProperties Properties => Get<UserProperties>();

    public long Now => Get<ServerTime>().GetCurrentTimestamp();

    public static Client LoggedIn(Action<Account>? prepare = null)
    {
        var client = new Client();
        // Must come before LogIn, which copies the record to the client; later changes on the
        // server would not be seen.
        client._server.PreparePlayer(client._deviceId, prepare ?? (_ => { }));
        client.LogIn();
        return client;
    }

    public static byte[] Envelope(IMessage answer) => new BaseResponseProto { Data = answer.ToByteString() }.ToByteArray();

    public T Get<T>()
        where T : class => CoreDependencyContext.StaticContext.Get<T>();

    public void Restart()
    {
        RestartEngine();
        // The restarted engine has lost its scene, so the services are added anew and have to log
        // in again.
        AddServices();
        LogIn();
    }

    public void FinishUploads() => StepUntil(() => !Properties.IsSending);

    /// <summary>
    /// Pending file work ends first, then the server stops, then the host goes, and the wire last,
    /// as the host's calls run through it.
    /// </summary>
    public override void Dispose()
    {
        WaitForIo();
        _server.DisposeAsync().AsTask().Wait();
        base.Dispose();
        Wire.Dispose();
    }

    private void AddServices()
    {
        // The address is set before the service templates are built, so that no service starts
        // without it.
        ServiceSharedInformation.BaseServerURL = _server.Address.AbsoluteUri;
        ServiceLocator.Set<ISaveData, QVSaveData>();
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(AnalyticsTemplate.Build());
        Scenes.Active.Add(ClientServicesTemplate.Build());
    }

    private void LogIn()
    {
        Await(Get<LoginServiceManager>().StartLoginProcessAsync("1.0.0")).Require();
        KvdCommonInitResponseProto record = Await(Get<LoginServiceManager>().StartGameInitAsync()).Require();
        // The blueprints are loaded before any player data is handed out, because the data classes
        // look up their tables.
        Await(Get<BlueprintDataLoader>().InitAsync(new() { Blueprints = { _server.Tables.Downloads.ToDictionary() } }));
        Player.UpdatePlayerData(record.Player);
        Get<CampaignData>().UpdateData(record);
        Get<PlayerShopData>().UpdateData(record.Player.Shop);
        Currencies.UpdateData(record);
        Properties.Init();
        Properties.UpdateData(record);
        // One step lets the scene react to the new data before the test goes on.
        Step();
    }
}
