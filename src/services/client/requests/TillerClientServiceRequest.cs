using Google.Protobuf;

namespace QuorVale.Services;

/// <summary>A call to one service of the game server, in the current session.</summary>
public sealed class TillerClientServiceRequest<T> : ClientServiceRequest<T>
    where T : class, IMessage<T>, new()
{
    public TillerClientServiceRequest(string serviceCode)
        : base(RequestMethod.Post, ServiceSharedInformation.BaseServerURL + serviceCode, DefaultInnerTimeoutSeconds)
    {
        SetSessionId(ServiceSharedInformation.AuthenticationData?.SessionId ?? "");
        UseCancellationToken(ServiceSharedInformation.Token);
    }
}
