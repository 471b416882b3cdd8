using System.Net;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Opens the session and fetches the player's record.</summary>
public sealed class LoginServiceManager : ClientServiceManager
{
    public const string PlayerIdKey = "PlayerId";

    // Logging in round after round, a server that cannot be reached would leave a loading screen that never ends, each round up to
    // twenty seconds and never a word; after the second round the boot flow's retry popup lets the player choose to try again.
    private const int MaxLoginRounds = 2;
    private const int LoginTimeoutSeconds = 10;

    private static readonly ServiceRequestPolicy LoginPolicy = new(20_000, 5, 0.8f, 500);

    /// <exception cref="InvalidDataException">The server accepted the login but sent no readable token.</exception>
    public async Task<ServiceCallResult<CommonLoginResponseProto>> StartLoginProcessAsync(string gameVersion)
    {
        var deviceId = DeviceIdentity.Load();
        for (var round = 1; ; round++)
        {
            var playerId = GameHost.Preferences.GetString(PlayerIdKey);
            var result = await LoginRequest(gameVersion, deviceId, playerId).SendAsync();
            if (result.Succeeded)
            {
                var login = AuthenticationData.FromToken(
                    result.ResponseHeaders.GetValueOrDefault(RequestSigner.TokenHeader), result.ResponseData.DeviceId);
                if (playerId.Length > 0 && login.PlayerId != playerId)
                {
                    return AnotherPlayer(result, playerId, login.PlayerId);
                }

                SetupInformationData(login);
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

    /// <summary>
    /// A server that logs the profile's player in as another cannot read the player's own record, and storing the other's id would
    /// give a career that becomes another's: so it is the refusal of a damaged record, and nothing is kept of the login.
    /// </summary>
    private static ServiceCallResult<CommonLoginResponseProto> AnotherPlayer(
        ServiceCallResult<CommonLoginResponseProto> login, string asked, string answered) => new(
        new FailureInfo(FailureInfo.ErrorLevel, HttpStatusCode.UnprocessableContent, $"The login of player {asked} gave player {answered}."),
        HttpStatusCode.UnprocessableContent,
        login.RequestUri);

    private static ClientServiceRequest<CommonLoginResponseProto> LoginRequest(string gameVersion, string deviceId, string playerId) =>
        new TillerClientServiceRequest<CommonLoginResponseProto>(ServiceCodes.Login)
            .UseRequestIMessageData(new CommonLoginRequestProto
            {
                PlayerId = playerId,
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

    private static void SetupInformationData(AuthenticationData login)
    {
        ServiceSharedInformation.AuthenticationData = login;
        GameHost.Preferences.SetString(PlayerIdKey, login.PlayerId);
        DeviceIdentity.Store(login.DeviceId);
    }
}
