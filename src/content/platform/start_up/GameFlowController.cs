/*
 * Runs start-up as a chain of requests and signals. InitGameFlow registers the services and
 * attaches the lasting listeners, and StartFlow then sends the login. The login's answer starts
 * the server clock, while the signal raised once its token is read leads to ProcessLoadBlueprint,
 * which picks the cached tables or a download. User data given to StartFlow waits in a field until
 * the game-init request succeeds. DoUpdate must be called throughout, since it drives the action
 * queue.
 */
using System.Globalization;
using System.Security.Cryptography;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using QuorVale.Content.Engine;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Content;

/// <summary>Creates the platform libraries' services, logs in, and reads the tables from the encrypted cache or from the server.</summary>
public class GameFlowController : IGameFlowController
{
    /// <summary>
    /// Names the version inside the login's token data, whereas BlueprintVersionKey names the
    /// stored preference it is compared with.
    /// </summary>
    public const string BlueprintVersionTokenKey = GameNetworkManager.BlueprintVersion;
    public const string BlueprintVersionKey = "bp_version";
    public const string BlueprintFile = "bp_data.love";
    private const string DefaultLanguage = "EN";
    private const string LoginPlatform = "Android";

    /// <summary>
    /// Null until InitGameNetworkManager has run, which makes an earlier DoUpdate do nothing.
    /// </summary>
    private IQueueActionManager? _queueActionManager;
    /// <summary>
    /// Kept from StartFlow until OnGameInitSuccess sends it; null means that no user data is
    /// requested then.
    /// </summary>
    private Any? _userRawData;
    private Tween? _ticker;

    public Action<byte[]>? OnLoadedUserDataSuccess { get; set; }

    public Action<string>? OnLoadedUserDataFailed { get; set; }

    public Action? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFailed { get; set; }

    public Action<string>? OnGameInitFailed { get; set; }

    public Dictionary<string, string>? LoginToken { get; private set; }

    public bool IsInitialize { get; set; }

    private static string CachePath => Path.Combine(GameHost.ProfileFolder, BlueprintFile);

    private static string Language => ServiceLocator.Get<ILocalizeManager>().CurrentLanguage;

    private static IBlueprintDataManager Tables => ServiceLocator.Get<IBlueprintDataManager>();

    /// <summary>The callback is given false, and nothing is created, when there is no profile at the path.</summary>
    public void InitGameFlow(string sharedKey, string profilePath = IGameFlowController.DefaultProfilePath, Action<bool>? callback = null)
    {
        // A repeated call reports success without registering the services or attaching the
        // listeners a second time.
        if (IsInitialize)
        {
            callback?.Invoke(true);
            return;
        }

        if (Assets.TryGet<ProfileConfig>(profilePath, out var config))
        {
            InitGameDataManager();
            InitResourcesManager();
            InitGameNetworkManager(config.Profile.ServerEndPoint, sharedKey);
            IsInitialize = true;
            Listen();
        }
        else
        {
            Log.Error($"There is no server profile at '{profilePath}'.");
        }

        callback?.Invoke(IsInitialize);
    }

    public void StartFlow(Any? rawUserData = null)
    {
        if (!IsInitialize)
        {
            Log.Error("Need to call InitGameFlow first");
            return;
        }

        _userRawData = rawUserData;
        // The old clock stops here, and OnLogin starts a new one from the time in the login's
        // answer.
        _ticker?.Kill();
        var network = ServiceLocator.Get<IGameNetworkManager>();
        // Emptied before the login is composed, so that nothing from an earlier session remains in
        // it.
        network.TokenData.Clear();
        var login = ServiceLocator.Get<LoginApiHandler>();
        login.AddSuccessListener(OnLogin).AddFailedListener(OnLoginResponseFailed);
        login.ComposeDataAndSend(GameHost.Version, LoginPlatform, DeviceIdentity.Load(), Language, network.PlayerID);
    }

    public void LoadUserData(Any? rawUserData)
    {
        if (rawUserData is not null)
        {
            ServiceLocator.Get<LoadDataApiHandler>().ComposeDataAndSendWithRawData(rawUserData);
        }
    }

    public void DoUpdate() => _queueActionManager?.DoUpdate();

    /// <summary>
    /// Uses the cache only when the stored version equals the one in the token. With "12" stored, a
    /// token of "12" tries the cache and "13" downloads; a language change stores a code such as
    /// "EN", which matches neither and downloads too. A matching version still leads to a download
    /// when the cache file is missing, cannot be decrypted, or makes the read throw.
    /// </summary>
    public virtual void ProcessLoadBlueprint(Dictionary<string, string> tokenData)
    {
        // Stored before any download starts, because SaveBlueprintData takes the version to record
        // from it.
        LoginToken = tokenData;
        var isCurrent = GameHost.Preferences.HasKey(BlueprintVersionKey)
            && GameHost.Preferences.GetString(BlueprintVersionKey) == tokenData.GetValueOrDefault(BlueprintVersionTokenKey);
        if (!isCurrent)
        {
            LoadRemoteBlueprint();
            return;
        }

        if (ReadBlueprintData() is { } cached && GameHost.Preferences.HasKey(BlueprintVersionKey) && TryRead(cached))
        {
            Log.Info("Load Saved Blueprint Succeeded");
            return;
        }

        LoadRemoteBlueprint();
    }

    /// <summary>No version equals a language code, so the next start downloads the tables in the new language.</summary>
    protected virtual void OnChangeLanguage(string lanCode) => GameHost.Preferences.SetString(BlueprintVersionKey, lanCode);

    /// <summary>The version is stored first, then the file.</summary>
    protected virtual void SaveBlueprintData(byte[] data)
    {
        GameHost.Preferences.SetString(BlueprintVersionKey, LoginToken?.GetValueOrDefault(BlueprintVersionTokenKey) ?? "");
        SafeFile.Write(CachePath, FileEncrypted.EncryptData(data));
    }

    /// <summary>
    /// Null stands for no usable cache and sends ProcessLoadBlueprint to the server. Only the
    /// failures named in the filter are turned into null; others reach the caller.
    /// </summary>
    protected virtual byte[]? ReadBlueprintData()
    {
        try
        {
            return File.Exists(CachePath) ? FileEncrypted.DecryptData(File.ReadAllBytes(CachePath)) : null;
        }
        catch (Exception failure) when (failure is IOException or CryptographicException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to read local bp data {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Asks for the tables in the language that is current at this moment;
    /// OnLoadRemoteBlueprintSuccess stores and reads the answer.
    /// </summary>
    protected virtual void LoadRemoteBlueprint() =>
        ServiceLocator.Get<BlueprintAPIHandler>().GetAllBlueprint(Language).AddSuccessListener(OnLoadRemoteBlueprintSuccess);

    protected virtual void InitGameNetworkManager(string serverEndPoint, string sharedKey)
    {
        ServiceLocator.Set<IGameNetworkManager, GameNetworkManager>();
        ServiceLocator.Get<IGameNetworkManager>()
            .Init(MainThreadDispatcher.Instance, serverEndPoint, GameHost.Identifier, sharedKey, DefaultLanguage);
        // The field and the locator share one instance, so DoUpdate drives the same queue that
        // other code resolves.
        ServiceLocator.Set(_queueActionManager = new QueueActionManager());
    }

    protected virtual void InitResourcesManager() =>
        ServiceLocator.Set<IResourcesManager>(
            Scenes.Persistent.Add(new SceneObject("___EngineResources___")).Add<EngineResourcesManager>());

    protected virtual void InitBlueprint()
    {
        ServiceLocator.Set<IBlueprintDataManager, BlueprintDataManager>();
        Tables.Init();
    }

    protected virtual void InitGameDataManager()
    {
        InitBlueprint();
        var content = ServiceLocator.Get<AddressableManager>();
        Scenes.KeepAcrossLoads(content);
        // Registers the component already created above under its interface, so both lookups lead
        // to the same object.
        ServiceLocator.Set<IAddressableManager>(content);
        SceneObject.Spawn("__GameScreenManager__").Add<GameScreenManager>();
        // Language resolves this service, so it must be registered before StartFlow or a download
        // asks for the current language.
        ServiceLocator.Set<ILocalizeManager>(new LocalizeManager());
        ServiceLocator.Get<ILocalizeManager>().Init(DefaultLanguage);
    }

    /// <summary>
    /// Runs once per initialisation, because these listeners serve every later login and a second
    /// pass would report each result twice.
    /// </summary>
    private void Listen()
    {
        ServiceLocator.Get<GameInitAPIHandler>().AddSuccessListener(OnGameInitSuccess).AddFailedListener(OnGameInitAPIFailed);
        ServiceLocator.Get<LoadDataApiHandler>()
            .AddSuccessListener((_, _, envelope) => OnLoadedUserDataSuccess?.Invoke(envelope.Data.ToByteArray()))
            .AddFailedListener((_, _, reason) => OnLoadedUserDataFailed?.Invoke(reason));
        ServiceLocator.Get<OnProcessLoginDataSuccessSignal>().AddListener(ProcessLoadBlueprint);
        ServiceLocator.Get<LanguageChangedSignal>().AddListener(OnChangeLanguage);
    }

    private void OnLogin(BaseAPIHandler handler, int code, BaseResponseProto envelope)
    {
        Log.Info("Login Succeeded");
        var date = handler.LastTransfer?.GetResponseHeader("Date");
        // A missing or unreadable date makes TryParse return false, and the device's own UTC time
        // is used instead.
        var loginTime = DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, out var now)
            ? now.ToEpochTime()
            : TimeStamp.SecondUTC();
        ServerTime.CurrentTimestamp.Value = loginTime;
        // A login may be answered while a clock is still running; two tickers would each add the
        // same seconds.
        _ticker?.Kill();
        _ticker = SecondTicker(Clock.UnscaledTime);
        OnLoginSuccess?.Invoke();
    }

    /// <summary>Adds one to the server clock for every whole second that has passed, to whatever value the clock holds by then.</summary>
    private static Tween SecondTicker(double since)
    {
        // Seconds already added to the clock. With a start at 10.0, a frame at 12.7 has 2 due and
        // adds 2, one at 12.9 adds nothing, and one at 15.1 after a stall has 5 due and adds the
        // missing 3.
        var counted = 0L;
        // The tween serves only as a per-frame callback: its value is ignored, looping keeps it
        // alive until it is killed, and unscaled time matches the clock it reads.
        return Tween.Value(0, 1, 1, _ =>
        {
            var due = (long)(Clock.UnscaledTime - since);
            if (due > counted)
            {
                ServerTime.CurrentTimestamp.Value += due - counted;
                counted = due;
            }
        }).Looped().Unscaled();
    }

    private void OnLoginResponseFailed(BaseAPIHandler handler, int code, string reason) => OnLoginFailed?.Invoke(reason);

    private void OnLoadRemoteBlueprintSuccess(BaseAPIHandler handler, int code, BaseResponseProto envelope)
    {
        var data = envelope.Data.ToByteArray();
        // Written to the cache before it is read, so the file and its version are stored whatever
        // the read then yields.
        SaveBlueprintData(data);
        if (TryRead(data))
        {
            Log.Info("Load Remote Blueprint Succeeded");
        }
        else
        {
            Log.Error("Unable to load remote blueprint");
        }
    }

    /// <summary>The store reports its own failures; one that it raises means only that these tables were not read.</summary>
    private static bool TryRead(byte[] data)
    {
        try
        {
            Tables.ReadAllData(data);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void OnGameInitSuccess(BaseAPIHandler handler, int code, BaseResponseProto envelope)
    {
        if (_userRawData is not null)
        {
            Log.Info("Game Init Success");
            LoadUserData(_userRawData);
        }
    }

    private void OnGameInitAPIFailed(BaseAPIHandler handler, int code, string reason)
    {
        OnGameInitFailed?.Invoke(reason);
        Log.Error("Game Init Failed");
    }
}
