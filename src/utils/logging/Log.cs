/*
 * Writes entries to the engine's log if the threshold allows them. The Info, Warning and Error
 * overloads wrap the making of their text in a delegate and pass it to WriteInfo, WarnUnless or
 * FailUnless; these decide whether the entry is wanted, and WriteIf then builds the text and
 * writes it. A suppressed entry so never reaches string.Format, though the caller's arguments are
 * still evaluated. A condition states what should hold: true stays silent, false writes. The
 * shared threshold is logLevel, which ValidateNotNull does not consult.
 */
using QuorVale.Runtime;
using EngineLog = QuorVale.Runtime.Log;

namespace QuorVale.Common.Logging;

/// <summary>A log with a level threshold that can name the object concerned; warnings and errors need a failed condition.</summary>
public static class Log
{
    /// <summary>
    /// A threshold chosen earlier is lost on a reset, since the handler puts back DEBUG, which lets
    /// all three kinds through.
    /// </summary>
    static Log() => ProcessState.OnReset(() => logLevel = LogLevel.DEBUG);

    /// <summary>The least severe kind of entry that is written.</summary>
    public enum LogLevel
    {
        /// <summary>
        /// The numbers must rise as severity falls, because the checks below use &gt;=: at WARNING,
        /// 1 &gt;= 1 lets warnings through and 1 &gt;= 2 holds debug entries back.
        /// </summary>
        ERROR = 0,
        WARNING = 1,
        DEBUG = 2,
    }

    public static LogLevel logLevel { get; set; } = LogLevel.DEBUG;

    public static bool IsDebug => logLevel >= LogLevel.DEBUG;

    public static bool IsWarning => logLevel >= LogLevel.WARNING;

    public static bool IsError => logLevel >= LogLevel.ERROR;

    public static void Info(string message, EngineObject? context = null) => WriteInfo(() => message);

    public static void Info(string format, params object?[] args) => WriteInfo(() => Expand(format, args));

    public static void Info(EngineObject subject, string message) => WriteInfo(() => CreateObjectInfoString(message, subject));

    public static void Info(EngineObject? subject, string format, params object?[] args) =>
        WriteInfo(() => DescribeScriptOrAsset(Expand(format, args), subject));

    public static void InfoF(string message, EngineObject? context = null) =>
        WriteInfo(() => CreateObjectInfoStringWithFrameCount(message, context));

    public static void Warning(bool condition, string message) => WarnUnless(condition, () => message);

    public static void Warning(bool condition, string message, EngineObject? context) => Warning(condition, context, message);

    /// <summary>
    /// A lone EngineObject argument binds to the overload above instead, which names the object and
    /// leaves a {0} in the text unfilled.
    /// </summary>
    public static void Warning(bool condition, string format, params object?[] args) => WarnUnless(condition, () => Expand(format, args));

    public static void Warning(bool condition, EngineObject? subject, string message) =>
        WarnUnless(condition, () => CreateObjectInfoString(message, subject));

    public static void Warning(bool condition, EngineObject? subject, string format, params object?[] args) =>
        WarnUnless(condition, () => CreateObjectInfoString(Expand(format, args), subject));

    public static void WarningF(bool condition, string message, EngineObject? context) =>
        WarnUnless(condition, () => CreateObjectInfoStringWithFrameCount(message, context));

    public static void Error(bool condition, string message, EngineObject? context = null) => FailUnless(condition, () => message);

    public static void Error(bool condition, string format, params object?[] args) => FailUnless(condition, () => Expand(format, args));

    public static void Error(bool condition, EngineObject subject, string message) =>
        FailUnless(condition, () => CreateObjectInfoString(message, subject));

    public static void Error(bool condition, EngineObject? subject, string format, params object?[] args) =>
        FailUnless(condition, () => DescribeScriptOrAsset(Expand(format, args), subject));

    public static void ErrorF(bool condition, string message, EngineObject? context = null) =>
        FailUnless(condition, () => CreateObjectInfoStringWithFrameCount(message, context));

    /// <summary>Warns of a missing object whatever the level.</summary>
    public static void ValidateNotNull(object? objToValidate, EngineObject? target, string message)
    {
        if (objToValidate is null)
        {
            EngineLog.Warning($"Null:[{CreateObjectInfoString(message, target)}]");
        }
    }

    /// <summary>
    /// A null target is allowed and leaves the object and script brackets empty.
    /// </summary>
    public static string CreateObjectInfoString(string message, EngineObject? target) =>
        $"[{message}], object[{target?.Name}], script[{target?.GetType()}]{HomeOf(target)}";

    public static string CreateObjectInfoStringWithFrameCount(string message, EngineObject? target) =>
        $"{CreateObjectInfoString(message, target)}, at frame [{Clock.FrameCount}]";

    /// <summary>
    /// The order of the arms matters: an attached component in a scene with a non-empty name
    /// reports that scene, and the second arm takes the attached ones left over, naming the root of
    /// their hierarchy. Assets, detached components and null add nothing.
    /// </summary>
    private static string HomeOf(EngineObject? target) => target switch
    {
        Component { IsAttached: true, SceneObject.Scene.Name: { Length: > 0 } scene } => $", scene[{scene}]",
        Component { IsAttached: true } component => $", template[{component.Transform.Root.Name}]",
        _ => "",
    };

    /// <summary>
    /// Other kinds of subject, null included, are dropped and the message stands alone.
    /// </summary>
    private static string DescribeScriptOrAsset(string message, EngineObject? subject) =>
        subject is Component or DataAsset ? CreateObjectInfoString(message, subject) : message;

    /// <summary>
    /// Literal braces must be doubled, and a placeholder without an argument throws
    /// FormatException, but only when the entry is really written, as this runs inside the
    /// delegate.
    /// </summary>
    private static string Expand(string format, object?[] args) => string.Format(format, args);

    private static void WriteInfo(Func<string> text) => WriteIf(IsDebug, LogSeverity.Info, text);

    private static void WarnUnless(bool condition, Func<string> text) => WriteIf(IsWarning && !condition, LogSeverity.Warning, text);

    private static void FailUnless(bool condition, Func<string> text) => WriteIf(IsError && !condition, LogSeverity.Error, text);

    private static void WriteIf(bool wanted, LogSeverity severity, Func<string> text)
    {
        if (wanted)
        {
            EngineLog.Write(severity, text());
        }
    }
}
