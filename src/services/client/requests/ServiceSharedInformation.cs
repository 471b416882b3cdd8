using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>What all server calls share: the address, the login and one cancellation.</summary>
public static class ServiceSharedInformation
{
    static ServiceSharedInformation() =>
        ProcessState.OnReset(() => (CancellationTokenSource, BaseServerURL, AuthenticationData, CareerRefused) = (new(), "", null, null));

    public static CancellationTokenSource? CancellationTokenSource { get; set; } = new();

    /// <summary>Ends in a slash; a service code completes it.</summary>
    public static string BaseServerURL { get; set; } = "";

    /// <summary>Null until the first login.</summary>
    public static AuthenticationData? AuthenticationData { get; set; }

    /// <summary>
    /// Hears any call, whichever screen made it, that the server refused because it no longer holds the player's career (403), cannot
    /// read it (422) or cannot use the files that hold it (503 with its line): no later call could pass either, so the game ends
    /// rather than let each screen show its own failure.
    /// </summary>
    public static Action<FailureInfo>? CareerRefused { get; set; }

    public static string BlueprintVersion => AuthenticationData?.BlueprintVersion ?? "";

    public static CancellationToken Token => CancellationTokenSource?.Token ?? CancellationToken.None;

    public static string SigningText => GameHost.Setting(RequestSigner.SigningTextSetting)
        ?? throw new InvalidOperationException($"{RequestSigner.SigningTextSetting} is not set.");
}
