using QuorVale.Runtime;
using R3;

namespace QuorVale.Content;

/// <summary>The server's clock as the start-up flow keeps it.</summary>
public static class ServerTime
{
    static ServerTime() => ProcessState.OnReset(() => CurrentTimestamp = new());

    /// <summary>Unix seconds; 0 until the first login.</summary>
    public static ReactiveProperty<long> CurrentTimestamp { get; private set; } = new();
}
