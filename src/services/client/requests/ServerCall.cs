using Google.Protobuf;

namespace QuorVale.Services;

/// <summary>The ordinary call to the game server: in the current session and, unless the call has its own, under the default retry policy.</summary>
public static class ServerCall
{
    /// <summary>Without a token of its own, the call ends when the client services do.</summary>
    public static Task<ServiceCallResult<T>> Send<T>(
        string serviceCode, string name, IMessage? request = null, CancellationToken? token = null, ServiceRequestPolicy? policy = null)
        where T : class, IMessage<T>, new() => new TillerClientServiceRequest<T>(serviceCode)
        .UseRequestPolicy(policy ?? ServiceRequestPolicy.DefaultServiceRequestPolicy)
        .UseCancellationToken(token ?? ServiceSharedInformation.Token)
        .UseRequestIMessageData(request)
        .SetServiceName(name)
        .SendAsync();
}
