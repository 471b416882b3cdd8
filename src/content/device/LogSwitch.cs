using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>One class's diagnostic messages, which are written only while they are switched on.</summary>
internal sealed class LogSwitch
{
    public LogSwitch() => ProcessState.OnReset(() => IsOn = false);

    public bool IsOn { get; set; }

    public void Info(string message) => Write(LogSeverity.Info, message);

    public void Warning(string message) => Write(LogSeverity.Warning, message);

    public void Error(string? message) => Write(LogSeverity.Error, message);

    private void Write(LogSeverity severity, string? message)
    {
        if (IsOn && message is not null)
        {
            Log.Write(severity, message);
        }
    }
}
