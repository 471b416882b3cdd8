using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Opens the session and fetches the player's record.</summary>
public sealed class LoginServiceManager : ClientServiceManager
{
    public const string PlayerIdKey = "PlayerId";

    // A server that cannot be reached would otherwise hold the player on the loading screen for good, twenty seconds a round and
    // never a word; after the second round the boot flow's retry popup lets him choose to try again.
    private const int MaxLoginRounds = 2;
    private const int LoginTimeoutSeconds = 10;

    private static readonly ServiceRequestPolicy LoginPolicy = new(20_000, 5, 0.8f, 500);

    /// <exception cref="InvalidDataException">The server accepted the login but sent no readable token.</exception>
    public async Task<ServiceCallResult<CommonLoginResponseProto>> StartLoginProcessAsync(string gameVersion)
    {
        var deviceId = DeviceIdentity.Load();
        for (var round = 1; ; round++)
        {
            var result = await LoginRequest(gameVersion, deviceId).SendAsync();
            if (result.Succeeded)
            {
                // An answer without a device id keeps the one that was sent: storing the empty text would log the next start in
                // under no device at all.
                var answeredId = result.ResponseData.DeviceId is { Length: > 0 } id ? id : deviceId;
                SetupInformationData(result.ResponseHeaders.GetValueOrDefault(RequestSigner.TokenHeader), answeredId);
            }

            if (result.Succeeded || round == MaxLoginRounds || !HandleError(result.FailureInfo))
            {
                return result;
            }
        }
    }

    public Task<ServiceCallResult<KvdCommonInitResponseProto>> StartGameInitAsync() =>
        ServerCall.Send<KvdCommonInitResponseProto>(ServiceCodes.Init, "APIGameInit");

    protected override void OnDependenciesReady() => LocalContext.Register(this);

    private static ClientServiceRequest<CommonLoginResponseProto> LoginRequest(string gameVersion, string deviceId) =>
        new TillerClientServiceRequest<CommonLoginResponseProto>(ServiceCodes.Login)
            .UseRequestIMessageData(new CommonLoginRequestProto
            {
                PlayerId = GameHost.Preferences.GetString(PlayerIdKey),
                DeviceId = deviceId,
                Client = new()
                {
                    Version = gameVersion,
                    Platform = "Android",
                    Identifier = deviceId,
                    Misc = { ["bundle"] = GameHost.Identifier },
                },
            })
            .SetRequestHeader("G-Bundle", GameHost.Identifier)
            .SetRequestHeader("G-Lang", "EN")
            .SetIgnoreAuthenticationProvider()
            .UseTimeoutSeconds(LoginTimeoutSeconds)
            .UseRequestPolicy(LoginPolicy)
            .SetServiceName("APILogin");

    private static void SetupInformationData(string? token, string deviceId)
    {
        var login = ServiceSharedInformation.AuthenticationData = AuthenticationData.FromToken(token, deviceId);
        GameHost.Preferences.SetString(PlayerIdKey, login.PlayerId);
        DeviceIdentity.Store(login.DeviceId);
    }
}
