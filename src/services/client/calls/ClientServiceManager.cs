namespace QuorVale.Services;

/// <summary>A component that calls the game server and knows which failures are final.</summary>
public abstract class ClientServiceManager : BaseServiceManager
{
    // Beside the statuses that the server has always meant as final, five more that no new round of the login can mend, and which
    // would otherwise bring the player the same refusal round after round behind the loading screen:
    // 403, the server does not hold the player; 422, it cannot read his stored record; 425, the device's clock is too far from the
    // server's, and stays so until the player sets it; 507, the server's disk is full for longer than a round lasts; 409, every
    // attempt of the round was answered as served already, so the server is not answering the call at all.
    private static readonly int[] FinalStatuses = [1, 5, 400, 402, 403, 409, 422, 425, 426, 473, 500, 503, 507];

    public override IReadOnlyDictionary<string, string> GetAuthHeaders() =>
        new Dictionary<string, string> { ["Authorization"] = "Bearer " };

    /// <summary>Whether the call is worth making again.</summary>
    public virtual bool HandleError(FailureInfo? failureInfo) =>
        failureInfo is null || !FinalStatuses.Contains((int)failureInfo.HttpStatus);
}
