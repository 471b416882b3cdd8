/*
 * Sends messages to the engine's log as info, warnings or errors. The colour forms wrap their text
 * through Tinted, the FLog forms that write put the frame number in front through Stamped, and the
 * format forms that write build their text with Format first. Many overloads have empty bodies, so
 * the choice of overload decides whether anything appears: Log with a text alone is silent, while
 * Log with a text and a context writes.
 */
using System.Diagnostics.CodeAnalysis;
using QuorVale.Runtime;
using EngineLog = QuorVale.Runtime.Log;

namespace QuorVale.Common.Logging;

/// <summary>Console messages with colour tags and frame numbers. The console is plain text, so a context adds no link.</summary>
public static class FDebug
{
    public const bool ASSERT_ENABLE = true;

    public static readonly Color s_frameLogColor = Color.FromBytes(146, 43, 33);

    /// <summary>
    /// The bytes go in the order red, green, blue, alpha: channels 1, 0, 0, 1 become 255, 0, 0,
    /// 255.
    /// </summary>
    public static string ToHtmlStringRGBA(Color color) =>
        HEX.ToHex([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    /// <summary>
    /// A null format gives null, where string.Format would throw; placeholders without a matching
    /// argument still raise a FormatException.
    /// </summary>
    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(IFormatProvider? provider, string? format, params object?[] args) =>
        format is null ? null : string.Format(provider, format, args);

    public static void Log(Color color, object? text, EngineObject? context = null) => Log(context, ToHtmlStringRGBA(color), text);

    /// <summary>
    /// The colour is given as hex digits without "#", which Tinted adds.
    /// </summary>
    public static void Log(EngineObject? context, string color, object? text) => EngineLog.Info(Tinted(color, text));

    public static void Log(string text, EngineObject? context) => EngineLog.Info(text);

    /// <summary>
    /// The text is tinted before it is stamped, so the frame number stays outside the colour tag.
    /// </summary>
    public static void FLog(Color color, object? text) => FLogN(Tinted(ToHtmlStringRGBA(color), text));

    public static void FLog(EngineObject? context, Color color, object? text) => FLog(color, text);

    public static void FLog(object? text, EngineObject? context) => FLogN(text);

    public static void FLogN(object? text) => EngineLog.Info(Stamped(text));

    public static void FLogError(object? text) => EngineLog.Error(Stamped(text));

    public static void FLogError(EngineObject? context, object? text) => FLogError(text);

    /// <summary>
    /// Logs the trace without the exception's message; an exception that was never thrown has no
    /// trace, which leaves only the stamp.
    /// </summary>
    public static void FLogErrorStackTrace(Exception exception) => FLogError(exception.StackTrace);

    /// <summary>
    /// Interpolation turns a null message into an empty text.
    /// </summary>
    public static void LogError(object? message, EngineObject? context = null) => EngineLog.Error($"{message}");

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Format(null, format, args));

    public static void LogErrorFormat(EngineObject? context, string format, params object?[] args) => LogErrorFormat(format, args);

    public static void LogWarning(object? message, EngineObject? context = null) => EngineLog.Warning($"{message}");

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(null, format, args));

    public static void LogWarningFormat(EngineObject? context, string format, params object?[] args) => LogWarningFormat(format, args);

    /// <summary>
    /// The condition states what should hold, here and in Error: true is silent, false logs.
    /// </summary>
    public static void Warning(bool condition, EngineObject? context, string message)
    {
        if (!condition)
        {
            LogWarningFormat(message);
        }
    }

    public static void Error(bool condition, EngineObject? context, object? message)
    {
        if (!condition)
        {
            LogError(message);
        }
    }

    // The chatty forms and the assertions are silent on purpose, so that calls to them cost a player nothing.
    public static void Log(object? text) { }

    /// <summary>
    /// The format is never applied in the silent forms, but the caller still evaluates the
    /// arguments.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) { }

    public static void LogFormat(Color color, string format, params object?[] args) { }

    public static void FLog(object? text) { }

    public static void FLogBlue(object? text) { }

    public static void FLogFormatN(string format, params object?[] args) { }

    public static void FLogFormat(string format, params object?[] args) { }

    public static void FLogFormat(Color color, string format, params object?[] args) { }

    public static void FLogFormat(EngineObject? context, string format, params object?[] args) { }

    public static void FLogFormat(EngineObject? context, Color color, string format, params object?[] args) { }

    /// <summary>
    /// Silent, unlike LogErrorFormat; an error that must be seen has to go through that or
    /// FLogError.
    /// </summary>
    public static void FLogErrorFormat(string format, params object?[] args) { }

    public static void FLogErrorFormat(EngineObject? context, string format, params object?[] args) { }

    public static void FLogErrorFormatStackTrace(string format, Exception exception) { }

    /// <summary>
    /// A false condition neither throws nor logs, so the code after an assertion runs either way.
    /// </summary>
    public static void Assert(bool condition, object? message = null, EngineObject? context = null) { }

    public static void AssertFormat(bool condition, string format, params object?[] args) { }

    public static void AssertFormat(bool condition, EngineObject? context, string format, params object?[] args) { }

    public static void LogAssertion(object? message, EngineObject? context = null) { }

    public static void LogAssertionFormat(string format, params object?[] args) { }

    public static void LogAssertionFormat(EngineObject? context, string format, params object?[] args) { }

    /// <summary>
    /// Clamping first keeps the cast within a byte: a channel of 2 gives 255 and one of -1 gives 0.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathUtils.RoundToInt(Scalar.Clamp01(channel) * byte.MaxValue);

    private static string Tinted(string hexDigits, object? text) => $"<color=#{hexDigits}>{text}</color>";

    /// <summary>
    /// In frame 120 the text "hi" becomes "&lt;b&gt;[f:120]&lt;/b&gt; hi".
    /// </summary>
    private static string Stamped(object? text) => $"<b>[f:{Clock.FrameCount}]</b> {text}";
}
