using System.Net;
using System.Reflection;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>
/// Takes the game from start-up to its first screen: login, the player's record, the tables, and on to the welcome or home.
/// </summary>
public sealed class GameInitFlowManager : QuorBehaviour
{
    /// <summary>The host supplies it, as soon as there is a server.</summary>
    public const string ServerAddressSetting = "VANTOR_SERVER_ADDRESS";

    private const HttpStatusCode ClockOff = (HttpStatusCode)425;

    private const string StorageFullText =
        "The disk where the game's server keeps your career is full.\nMake some room on it, then retry.";

    private static readonly string ClockOffText =
        $"This computer's clock is more than {RequestSigner.TimeWindow.TotalMinutes:0} minutes off the server's.\nSet it right, then retry.";

    static GameInitFlowManager() => ProcessState.OnReset(() => HasReachedFirstScreen = false);

    /// <summary>Whether this run has reached its first screen: the welcome popup opened, or the home scene loaded.</summary>
    public static bool HasReachedFirstScreen { get; private set; }

    public required Transform MainCanvas { get; init; }

    public required UILoadingScreen UILoadingScreen { get; init; }

    [QuorDependency] private LoginServiceManager LoginServiceManager { get => Injected(field); set; }
    [QuorDependency] private GameBlueprintDataServiceManager GameBlueprintDataServiceManager { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private PlayerShopData PlayerShopData { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    public async Task StartFlow(string? urlEndPoint = null)
    {
        var startedAt = 0.0;
        try
        {
            ServiceSharedInformation.BaseServerURL = urlEndPoint ?? await HostsServerAddress();
            // Timed from here: how long the server took to be given its address is not the start's.
            startedAt = Clock.UnscaledTime;
            await LoadEverything();
        }
        catch (ServiceCallException refused) when (CareerLoss(refused.Failure) is not null)
        {
            // On every way out the bar is held where it stands: left to creep, it would come to 100% behind the popup, a screen
            // that would say something false, that the start which has just failed had loaded.
            UILoadingScreen.Halt();
            EndCareer(refused.Failure, refused.Message);
            return;
        }
        catch (ServiceCallException refused) when (Remedy(refused.Failure) is { } remedy)
        {
            Log.Warning($"The game could not start: {refused.Message}");
            UILoadingScreen.Halt();
            await ShowPopupReloadScene(remedy);
            return;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Every failure of a step ends in the retry popup: ending the flow in the log alone would leave a loading screen
            // that never ends. A server that is down or talks nonsense is no fault of the game's; anything else is.
            var isServersFault = failure is ServiceCallException or InvalidDataException or BlueprintLoaderException;
            Log.Write(
                isServersFault ? LogSeverity.Warning : LogSeverity.Error,
                $"The game could not start: {(isServersFault ? failure.Message : failure)}");
            UILoadingScreen.Halt();
            await ShowPopupReloadScene();
            return;
        }

        await UILoadingScreen.SpeedUp();
        Log.Info($"--------- All done {Clock.UnscaledTime - startedAt}");
        await GotoHome();
        HasReachedFirstScreen = true;
    }

    /// <summary>With a message in place of the one about the connection, when the trouble is another that the player can mend.</summary>
    public async Task ShowPopupReloadScene(string? message = null)
    {
        var popup = await new UIModalHostRequestData<UIReloadScene>()
            .SetAsset(CommonSceneAndTemplateRef.RetryPopup)
            .SetRoot(MainCanvas)
            .SetKeepPreviousModalOpen(true)
            .OpenAsync();
        if (message is not null)
        {
            popup?.SetMessage(message);
        }
    }

    /// <summary>Ends when the welcome popup takes input, or once the home scene is loaded.</summary>
    public Task GotoHome() => UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 0) < 1
        ? OpenWelcomeAsync()
        : GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.HomeSceneRef, SceneLoadMode.Single);

    /// <summary>The tables come with the start itself, from the cache or the server, so a newer version waits for the next start.</summary>
    public void LoadBlueprintData(string latestBlueprintVersion)
    {
    }

    public Task OpenWelcomeAsync() => CommonSceneAndTemplateRef.WelcomePopup.OpenAsync<WelcomePopup>(MainCanvas);

    protected override void OnDependenciesReady()
    {
        Log.Info(GameHost.ProfileFolder);
        AnyParser.ScanAhead();
        MatchSetUp.PrepareAhead();
        AwaitedFlows.PrepareAhead(AppDomain.CurrentDomain.GetAssemblies().Where(IsOurs));
        // The start has its own way with such a refusal, above; after it, a call of any screen may meet one.
        ServiceSharedInformation.CareerRefused = failure =>
        {
            if (HasReachedFirstScreen)
            {
                EndCareer(failure, $"a call was refused with {(int)failure.HttpStatus}");
            }
        };
        StartFlow().Forget();
    }

    protected override void OnQuit() => Log.Info("Application quit");

    /// <summary>
    /// Nothing that the game could do would bring the career back, at the start or later, so it says so once and ends, touching nothing.
    /// </summary>
    private static void EndCareer(FailureInfo failure, string cause)
    {
        if (GameHost.IsAbandoned || CareerLoss(failure) is not { } line)
        {
            return;
        }

        Log.Info($"The game cannot go on: {cause}");
        GameHost.Abandon(line);
    }

    /// <summary>
    /// The line that ends the game when the server has lost the player's career, cannot read it, or cannot use the files that keep it;
    /// null for any other refusal. The retry popup's line about the connection would be a screen that says something false.
    /// </summary>
    public static string? CareerLoss(FailureInfo failure)
    {
        if (failure.IsStorageUnusable)
        {
            return $"The game's server cannot keep your career: {failure.ServerLine}, then start the game again.";
        }

        var player = GameHost.Preferences.GetString(LoginServiceManager.PlayerIdKey) is { Length: > 0 } id ? $"player {id}" : "this profile";
        var newCareer = $"To begin a new career, move the folder {GameHost.ProfileFolder} away and start the game again.";
        return failure switch
        {
            { HttpStatus: HttpStatusCode.Forbidden } => $"The saved career of {player} is gone: the game's server does not hold it. {newCareer}",
            { HttpStatus: HttpStatusCode.UnprocessableContent, ServerLine: { Length: > 0 } line } =>
                $"The saved career of {player} is damaged: the game's server cannot read it, since {line}. {newCareer}",
            { HttpStatus: HttpStatusCode.UnprocessableContent } =>
                $"The saved career of {player} is damaged: the game's server cannot read it. {newCareer}",
            _ => null,
        };
    }

    /// <summary>
    /// What the player can do about a refusal that no attempt passes until they do, or null for any other: the line about the
    /// connection would be a screen that says something false. A server that says why it refused a request by its time is taken
    /// at its word: the time may be one at which it served requests before, while a clock was set wrong, and this computer's clock
    /// right.
    /// </summary>
    private static string? Remedy(FailureInfo failure) => failure switch
    {
        { HttpStatus: ClockOff, ServerLine: { Length: > 0 } line } => $"The game's server refused the request: {line}.\nRetry later.",
        { HttpStatus: ClockOff } => ClockOffText,
        { HttpStatus: HttpStatusCode.InsufficientStorage } => StorageFullText,
        _ => null,
    };

    private static async Task<string> HostsServerAddress()
    {
        string? address = null;
        await Wait.Until(() => (address = GameHost.Setting(ServerAddressSetting)) is not null);
        return $"{address?.TrimEnd('/')}/";
    }

    /// <summary>
    /// The order matters: the shop and the currencies read the tables, and the server's properties merge into the local ones.
    /// </summary>
    private async Task LoadEverything()
    {
        // A refused login ends the start here, with its own status: going on, the record would be asked for without a session,
        // which the server can only refuse as unsigned, and the player would hear of the connection instead of a career that is
        // gone, a clock that is off or a server's disk that is full: a screen that says something false.
        (await LoginServiceManager.StartLoginProcessAsync(GameHost.Version)).Require();
        // A refused record ends here too, in the retry popup: read on without one, the next step fails, and a failure that ends the
        // flow in the log alone leaves a loading screen that never ends.
        var record = (await LoginServiceManager.StartGameInitAsync()).Require();
        PlayerDataMaster.UpdatePlayerData(record.Player);
        ServiceLocator.Set<ISaveData>(new QVSaveData());
        ServiceLocator.Get<ISaveData>().Init();
        UserProperties.Init();
        await LoadTables();
        CampaignData.UpdateData(record);
        PlayerShopData.UpdateData(record.Player.Shop);
        PlayerDataCurrencies.UpdateData(record);
        UserProperties.UpdateData(record);
        TutorialManager.Instance.Init();
    }

    private async Task LoadTables() =>
        await DataLoader.InitAsync(await GameBlueprintDataServiceManager.StartProcessingBlueprintAsync());

    private static bool IsOurs(Assembly assembly) => assembly.GetName().Name?.StartsWith("QuorVale.", StringComparison.Ordinal) == true;
}
