using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>The client's messages, which can be switched off by kind and listened to.</summary>
public sealed class SkerryLogger
{
    public event Action<string>? ErrorLogged;

    public event Action<string>? WarningLogged;

    public event Action<string>? InfoLogged;

    public bool LogErrors { get; set; } = true;

    public bool LogWarnings { get; set; } = true;

    public bool LogInfo { get; set; } = true;

    public bool UseEngineLog { get; set; } = true;

    public void Error(string message) => Write(LogErrors, LogSeverity.Error, message, ErrorLogged);

    public void Warning(string message) => Write(LogWarnings, LogSeverity.Warning, message, WarningLogged);

    public void Info(string message) => Write(LogInfo, LogSeverity.Info, message, InfoLogged);

    private void Write(bool isOn, LogSeverity severity, string message, Action<string>? listeners)
    {
        if (!isOn)
        {
            return;
        }

        if (UseEngineLog)
        {
            Log.Write(severity, $"Skerry: {message}");
        }

        listeners?.Invoke(message);
    }
}
