using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Drives a social service from a scene.</summary>
public class SocialHandler : Behaviour
{
    private const float LoginDelay = 0.5f;

    public ISocialService? Service { get; set; }

    public void Init()
    {
        var service = Service = GameCenterService.Instance;
        service.OnInit = (result, details) => Log.Error($"ISocialService: {service.GetType().Name} result = {result} detail={details}");
        service.Init();
    }

    public void Login(OnLogin callback) => StartRoutine(LoginSoon(callback));

    public void Logout()
    {
        if (Service is not null)
        {
            Log.Error("ISocialService: Logout");
            Service.Logout();
        }
    }

    private IEnumerator LoginSoon(OnLogin callback)
    {
        yield return Wait.Seconds(LoginDelay);

        // A service that is not yet started is answered with its status. A sign-in before Init, with no service at all, is answered
        // as not started too: asked for the status of a missing service, the routine would end in a crash.
        if (Service is not { InitStatus: InitStatus.Initialized } service)
        {
            callback(LoginResult.Error, $"{Service?.InitStatus ?? InitStatus.NotInitialized}");
            yield break;
        }

        Log.Error($"SocialService InitStatus: {service.InitStatus}");
        Log.Error($"SocialService LoginStatus: {service.LoginStatus}");
        if (service.LoginStatus == LoginStatus.LoggedIn)
        {
            callback(LoginResult.Success, "");
            yield break;
        }

        service.OnLogin = callback;
        service.Login();
    }
}
