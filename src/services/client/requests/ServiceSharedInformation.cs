using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>What all server calls share: the address, the login and one cancellation.</summary>
public static class ServiceSharedInformation
{
    static ServiceSharedInformation() =>
        ProcessState.OnReset(() => (CancellationTokenSource, BaseServerURL, AuthenticationData) = (new(), "", null));

    public static CancellationTokenSource? CancellationTokenSource { get; set; } = new();

    /// <summary>Ends in a slash; a service code completes it.</summary>
    public static string BaseServerURL { get; set; } = "";

    /// <summary>Null until the first login.</summary>
    public static AuthenticationData? AuthenticationData { get; set; }

    public static string BlueprintVersion => AuthenticationData?.BlueprintVersion ?? "";

    public static CancellationToken Token => CancellationTokenSource?.Token ?? CancellationToken.None;

    public static string SigningText => GameHost.Setting(RequestSigner.SigningTextSetting)
        ?? throw new InvalidOperationException($"{RequestSigner.SigningTextSetting} is not set.");
}
