/*
 * Offers the device's account service as a single shared sign-in whose outcomes arrive through the
 * OnInit and OnLogin callbacks. Login moves LoginStatus from NotLoggedIn to LoggingIn and hands
 * OnAuthenticated to the platform, which settles it as LoggedIn or puts it back. Login does not
 * look at InitStatus, so a caller that cares must check it first, as SocialHandler does.
 */
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Signs the player in to Game Center. After one refusal only the device's settings can sign them in.</summary>
public sealed class GameCenterService : ISocialService
{
    private const string NotValidPlatform = nameof(NotValidPlatform);

    private static Lazy<GameCenterService> _lazy = Create();

    /// <summary>
    /// Nothing clears this once it is set; only the new instance made after a process reset starts
    /// without it.
    /// </summary>
    private bool _firstTimeFailed;

    static GameCenterService() => ProcessState.OnReset(() => _lazy = Create());

    private GameCenterService()
    {
    }

    public static GameCenterService Instance => _lazy.Value;

    public string NameSocial => "Game Center";

    public SocialType TypeSocial => SocialType.APPLE;

    public string? UserId { get; private set; }

    public string? Token => null;

    public InitStatus InitStatus { get; private set; }

    public LoginStatus LoginStatus { get; set; }

    public OnInit? OnInit { get; set; }

    public OnLogin? OnLogin { get; set; }

    private static ISocialPlatform Accounts => OptionalService.Get<ISocialPlatform>() ?? new LocalSocialPlatform();

    public void Init()
    {
        if (!IsValidPlatform())
        {
            OnInit?.Invoke(false, NotValidPlatform);
            return;
        }

        // A repeated Init differs only in what it logs; OnInit is told of success again.
        Log.Info(InitStatus == InitStatus.NotInitialized ? Accounts.GetType().Name : "GameCenter has been already initialized.");
        InitStatus = InitStatus.Initialized;
        OnInit?.Invoke(true, "");
    }

    public void Login()
    {
        var refusal = !IsValidPlatform() ? NotValidPlatform : _firstTimeFailed ? "Please Login to Game Center in Settings" : null;
        if (refusal is not null)
        {
            OnLogin?.Invoke(LoginResult.Error, refusal);
            return;
        }

        Log.Info($"LoginStatus {LoginStatus}");
        switch (LoginStatus)
        {
            case LoginStatus.NotLoggedIn:
                // Set before the call because a platform may answer inside Authenticate, as
                // LocalSocialPlatform does. Set afterwards, it would overwrite LoggedIn, and later
                // sign-ins would wait for ever.
                LoginStatus = LoginStatus.LoggingIn;
                Accounts.Authenticate(OnAuthenticated);
                break;
            case LoginStatus.LoggingIn:
                Log.Info("GameCenter logging in, please wait");
                break;
            default:
                Log.Info("GameCenter already logged in, skip");
                OnLogin?.Invoke(LoginResult.Success, "");
                break;
        }
    }

    public void Logout()
    {
        if (IsValidPlatform())
        {
            LoginStatus = LoginStatus.NotLoggedIn;
        }
    }

    private static Lazy<GameCenterService> Create() => new(() => new GameCenterService());

    private static bool IsValidPlatform()
    {
        if (Device.Platform is DevicePlatform.IOS or DevicePlatform.MacOS)
        {
            return true;
        }

        Log.Info("GameCenter is only available on iOS");
        return false;
    }

    private void OnAuthenticated(bool success, string message)
    {
        UserId = Accounts.LocalUserId;
        Log.Info($"GameCenter Login Success={success} UserID={UserId} message = {message}");
        LoginStatus = success ? LoginStatus.LoggedIn : LoginStatus.NotLoggedIn;
        OnLogin?.Invoke(success ? LoginResult.Success : LoginResult.Error, message);
        _firstTimeFailed |= LoginStatus != LoginStatus.LoggedIn;
    }
}
