/*
 * Wraps the Enum methods with case-insensitive parsing: Parse reports success, ParseEnum throws on
 * a bad text, and TryParse goes through Parse and falls back to a default.
 */
namespace QuorVale.Common;

/// <summary>Lists an enumeration's values and reads them from text, ignoring case; a failure is never logged.</summary>
public static class EnumHelper
{
    public static T[] GetEnumArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static List<T> GetEnumList<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];

    /// <summary>
    /// Numeric text also succeeds, even when no member has that value: "99" gives (T)99. On failure
    /// valueE is the zero value.
    /// </summary>
    public static bool Parse<T>(string? valueS, out T valueE, bool showWarning = false) where T : struct, Enum =>
        Enum.TryParse(valueS, ignoreCase: true, out valueE);

    public static T ParseEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static T TryParse<T>(string? value, bool showWarning = false) where T : struct, Enum => TryParse(value, default(T), showWarning);

    public static T TryParse<T>(string? value, T defaultValue, bool showWarning = false) where T : struct, Enum =>
        Parse(value, out T parsed, showWarning) ? parsed : defaultValue;
}
