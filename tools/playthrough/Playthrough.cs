using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Server;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;
using QuorVale.Services;

namespace QuorVale.Driver;

/// <summary>The real game against the real server, without a window. <see cref="Finger"/> plays it.</summary>
public sealed class Playthrough : HeadlessHost
{
    public const string PlayerName = "Sam";

    public const string SigningText = "journey";
    public const string DeviceId = "6f1d2c3b-0000-4000-8000-000000000001";
    private const string AnyFreePort = "http://127.0.0.1:0";
    private const int Plenty = 100_000;

    private readonly HostOptions _options;
    private readonly int _concept;
    private readonly GameTables? _tables;
    private GameServer? _server;

    private Playthrough(HostOptions options, Wiretap wire, int concept, GameTables? tables = null, bool embedsServer = true)
        : base(options with { Http = wire })
    {
        (_options, Wire, _concept, _tables) = (options, wire, concept, tables);
        options.Settings[RequestSigner.SigningTextSetting] = SigningText;
        if (embedsServer)
        {
            StartServer();
        }

        Sizes = new SizeWatch(this, SizeAllowances.All, WatchesSizes);
    }

    /// <summary>
    /// Whether every playthrough watches its screens for text and targets below the look's least sizes, and fails when it is disposed
    /// if it saw any. The journeys do; the tools, whose random clicks and long campaigns are about other things, turn it off.
    /// </summary>
    public static bool WatchesSizes { get; set; } = true;

    /// <summary>What this playthrough has seen drawn too small.</summary>
    public SizeWatch Sizes { get; }

    /// <summary>Every call that the game has made, and the means to make one fail.</summary>
    public Wiretap Wire { get; }

    public GameServer Server => _server ?? throw new DriverException("The server is stopped.");

    /// <summary>A copy of what the server has stored.</summary>
    public PlayerProto Record => Server.ReadPlayer(DeviceId) ?? throw new DriverException("The player has not logged in yet.");

    /// <summary>Starts the game and waits for its first screen: the welcome popup for a new player, or else home.</summary>
    /// <param name="profile">Where the player stands.</param>
    /// <param name="seed">Replays a run.</param>
    /// <param name="prepare">Changes the player's account before the game first sees it.</param>
    /// <param name="concept">The concept that is played.</param>
    /// <param name="tables">What the server serves in place of the shipped tables.</param>
    public static Playthrough Start(
        Profile profile,
        int seed = 1,
        Action<Account>? prepare = null,
        int concept = GameVariables.CompleteGameConcept,
        GameTables? tables = null)
    {
        var game = Launch(profile, seed, prepare, concept, tables);
        game.WaitForFirstScreen();
        return game;
    }

    /// <summary>Like <see cref="Start"/>, but not a frame has passed yet.</summary>
    public static Playthrough Launch(
        Profile profile,
        int seed = 1,
        Action<Account>? prepare = null,
        int concept = GameVariables.CompleteGameConcept,
        GameTables? tables = null)
    {
        var game = new Playthrough(new HostOptions { Seed = seed }, new Wiretap(), concept, tables);
        DeviceIdentity.Store(DeviceId);
        game.Server.PreparePlayer(DeviceId, account =>
        {
            Prepare(account, profile);
            prepare?.Invoke(account);
        });
        game.LoadFirstScene();
        return game;
    }

    /// <summary>
    /// Like <see cref="Launch"/>, but on a profile folder that outlives the process, as a player's does: the account is prepared only
    /// when the server has none yet, and nothing is deleted afterwards.
    /// </summary>
    public static Playthrough LaunchOn(string profileFolder, int seed, DateTimeOffset startTime, Action<Account> prepareNew)
    {
        var game = new Playthrough(
            new HostOptions { Seed = seed, ProfileFolder = profileFolder, StartTime = startTime }, new Wiretap(), GameVariables.CompleteGameConcept);
        if (game.Server.ReadPlayer(DeviceId) is null)
        {
            game.Server.PreparePlayer(DeviceId, prepareNew);
        }

        DeviceIdentity.Store(DeviceId);
        game.LoadFirstScene();
        return game;
    }

    /// <summary>
    /// Like <see cref="Launch"/>, but against a server that runs in a process of its own, as with the game's option --server. That
    /// server signs with <see cref="SigningText"/>, and whoever started it prepares the player and stops it. The game's clock starts at
    /// the real time, or as far off it as asked, because that server refuses requests whose time is far from its own.
    /// </summary>
    public static Playthrough LaunchAgainst(Uri server, int seed = 1, TimeSpan clockOffset = default)
    {
        var options = new HostOptions
        {
            Seed = seed,
            StartTime = DateTimeOffset.UtcNow + clockOffset,
            Settings = { [GameInitFlowManager.ServerAddressSetting] = server.AbsoluteUri },
        };
        var game = new Playthrough(options, new Wiretap(), GameVariables.CompleteGameConcept, embedsServer: false);
        DeviceIdentity.Store(DeviceId);
        game.LoadFirstScene();
        return game;
    }

    /// <summary>A service of the running game.</summary>
    public T Service<T>()
        where T : class =>
            CoreDependencyContext.TryGet<T>(out var service) ? service : throw Stalled($"No {typeof(T).Name} is registered.");

    /// <summary>Kills the game and starts it again on the same profile.</summary>
    /// <param name="meanwhile">Runs while the game is down, to tamper with its files or its calendar.</param>
    /// <param name="reachesFirstScreen">False for a start that is expected to end elsewhere.</param>
    public void Restart(Action? meanwhile = null, bool reachesFirstScreen = true)
    {
        RestartEngine();
        meanwhile?.Invoke();
        LoadFirstScene();
        if (reachesFirstScreen)
        {
            WaitForFirstScreen();
        }
    }

    public void WaitForFirstScreen() => StepUntil(
        () => Input.EventsEnabled && GameInitFlowManager.HasReachedFirstScreen
            && (this.Shows(nameof(WelcomePopup)) || Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null));

    /// <summary>After a stop, the server comes back at the address it had.</summary>
    public void StartServer()
    {
        var settings = new ServerOptions
        {
            DataFolder = Path.Combine(ProfileFolder, "server"),
            SigningText = SigningText,
            Urls = _options.Settings.GetValueOrDefault(GameInitFlowManager.ServerAddressSetting, AnyFreePort).TrimEnd('/'),
            Calendar = Calendar,
            Seed = _options.Seed,
            Tables = _tables,
            LogError = Log.Error,
            ReportDamage = Log.Warning,
            ReportUnusable = Log.Warning,
        };
        _server = Task.Run(() => GameServer.StartAsync(settings)).Result;
        _options.Settings[GameInitFlowManager.ServerAddressSetting] = _server.Address.AbsoluteUri;
    }

    public void StopServer()
    {
        WaitForIo();
        if (Interlocked.Exchange(ref _server, null) is { } running)
        {
            Task.Run(() => running.DisposeAsync().AsTask()).Wait();
        }
    }

    public override void Dispose()
    {
        Sizes.Dispose();
        StopServer();
        using (Wire)
        {
            base.Dispose();
        }

        if (Sizes.Findings.Count > 0)
        {
            throw new DriverException(
                string.Join(Environment.NewLine, ["Drawn smaller than the look allows:", .. Sizes.Findings.Select(found => $"{found}").Order()]));
        }
    }

    /// <summary>Brings a new account to where the profile stands.</summary>
    public static void Prepare(Account account, Profile profile)
    {
        if (profile == Profile.New)
        {
            return;
        }

        account.Identity.Rename(PlayerName);
        account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, 1);
        account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, 2);
        account.ClientData.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, "1");
        account.ClientData.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_CHANGE_NAME_FIRST_TIME, "1");
        account.ClientData.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_FINISH_ALL_TASK, "True");
        var tasks = GameTables.Shipped.TutorialTask.Tutorials.Select(task => task.Id);
        account.ClientData.Set(SaveKeys.FTUE_SECTION, SaveKeys.CACHE_TUTORIAL_PROCESS, $"{{{string.Join(',', tasks)}}}");
        account.Inbox.DeliverWelcomeGift();
        if (profile != Profile.GiftWaiting)
        {
            account.Inbox.Collect([Inbox.WelcomeGiftId]);
        }

        foreach (var currency in GameTables.Shipped.Currency.Currency.Keys
            .Where(id => profile == Profile.Rich && id != GameConst.Currency.TICKET))
        {
            account.Wallet.Add(currency, Plenty);
        }
    }

    private void LoadFirstScene()
    {
        GameVariables.ConceptSelection.Value = _concept;
        Scenes.Load(CommonSceneAndTemplateRef.LoginScene);
    }
}
