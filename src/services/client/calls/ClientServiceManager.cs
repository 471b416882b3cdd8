namespace QuorVale.Services;

/// <summary>A component that calls the game server and knows which failures are final.</summary>
public abstract class ClientServiceManager : BaseServiceManager
{
    private static readonly int[] FinalStatuses = [1, 5, 400, 402, 426, 473, 500, 503];

    public override IReadOnlyDictionary<string, string> GetAuthHeaders() =>
        new Dictionary<string, string> { ["Authorization"] = "Bearer " };

    /// <summary>Whether the call is worth making again.</summary>
    public virtual bool HandleError(FailureInfo? failureInfo) =>
        failureInfo is null || !FinalStatuses.Contains((int)failureInfo.HttpStatus);
}
