namespace QuorVale.Server;

/// <summary>Ends a call with an error status; its transaction is rolled back, so nothing changes.</summary>
public sealed class RefusalException(Refusal reason) : Exception($"Refused with status {(int)reason}.")
{
    public Refusal Reason { get; } = reason;

    internal static void ThrowIf(bool condition, Refusal reason = Refusal.InvalidInput)
    {
        if (condition)
        {
            throw new RefusalException(reason);
        }
    }
}
