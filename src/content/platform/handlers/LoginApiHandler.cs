/*
 * Builds the login request from values given by the caller, or, in RequestProtoData, from two
 * arguments plus the stored device identity and the network manager's language and player id. A
 * successful answer goes out through OnLoginSuccessSignal together with the last transfer, and
 * listeners take it from there. A failure has no effect in this class.
 */
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Services;

namespace QuorVale.Content;

/// <summary>Logs in. The network manager reads the answer.</summary>
[GameAPI(ServiceCodes.Login)]
public class LoginApiHandler : BaseAPIHandler, ILoginApiHandler
{
    /// <summary>
    /// The language is accepted but not put into the request. The device goes in twice, as DeviceId
    /// and as the client's Identifier.
    /// </summary>
    public virtual CommonLoginRequestProto ComposeLoginData(string gameVersion, string platform, string device, string lan, string userId)
    {
        var client = new CommonLoginClientProto { Version = gameVersion, Platform = platform, Identifier = device };
        return new CommonLoginRequestProto { PlayerId = userId, DeviceId = device, Client = client };
    }

    public virtual BaseAPIHandler ComposeDataAndSend(string gameVersion, string platform, string device, string lan, string userId) =>
        Send(ComposeLoginData(gameVersion, platform, device, lan, userId));

    /// <param name="data">The game's version and the platform.</param>
    public override IMessage RequestProtoData(params object[] data)
    {
        // Language and player id are read at each call, so a change in the manager shows in the
        // next request.
        var network = ServiceLocator.Get<IGameNetworkManager>();
        return ComposeLoginData((string)data[0], (string)data[1], DeviceIdentity.Load(), network.Language, network.PlayerID);
    }

    protected override void OnRequestSuccess(BaseResponseProto envelope) =>
        ServiceLocator.Get<OnLoginSuccessSignal>().Dispatch(LastTransfer, envelope);

    protected override void OnRequestFailed(int code, string message)
    {
    }
}
