/*
 * Wraps each message in a LogEntry and raises Written with it on the calling thread. The severity
 * methods all end in Write, whose lock lets subscribers see one entry at a time. With no
 * subscriber an entry is dropped.
 */
namespace QuorVale.Runtime;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message)
{
    public override string ToString() => $"[{Severity}] {Message}";
}

/// <summary>The engine's console. Any thread may write; the host decides where entries go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void Error(Exception failure) => Write(LogSeverity.Error, failure.ToString());

    public static void Write(LogSeverity severity, string message)
    {
        // The lock is reentrant, so a subscriber that logs on the same thread nests here instead
        // of deadlocking.
        lock (Gate)
        {
            Written?.Invoke(new LogEntry(severity, message));
        }
    }
}
