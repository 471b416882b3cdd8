namespace QuorVale.Server;

/// <summary>Ends a call with an error status; its transaction is rolled back, so nothing changes.</summary>
/// <param name="line">Why, in one line for the log and the caller, where the status alone would leave the caller guessing.</param>
public sealed class RefusalException(Refusal reason, string? line = null) : Exception(line ?? $"Refused with status {(int)reason}.")
{
    public Refusal Reason { get; } = reason;

    public string? Line { get; } = line;

    internal static void ThrowIf(bool condition, Refusal reason = Refusal.InvalidInput)
    {
        if (condition)
        {
            throw new RefusalException(reason);
        }
    }
}
