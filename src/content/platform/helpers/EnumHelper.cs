namespace QuorVale.Content;

/// <summary>
/// The platform library's reading of enumerations. It reads as the game's own helper does, and unlike that one it says so, when asked
/// to, if a text names no value.
/// </summary>
public static class EnumHelper
{
    public static T[] GetEnumArray<T>() where T : struct, Enum => Common.EnumHelper.GetEnumArray<T>();

    public static List<T> GetEnumList<T>() where T : struct, Enum => Common.EnumHelper.GetEnumList<T>();

    /// <summary>Leaves <paramref name="valueE"/> as it was when the text names no value.</summary>
    public static bool Parse<T>(string? valueS, ref T valueE, bool showWarning = false) where T : struct, Enum
    {
        if (Common.EnumHelper.Parse(valueS, out T parsed))
        {
            valueE = parsed;
            return true;
        }

        if (showWarning)
        {
            Runtime.Log.Info($"[WARNING] Failed to part string \"{valueS}\" to enum {typeof(T).Name}");
        }

        return false;
    }

    public static T ParseEnum<T>(string value) where T : struct, Enum => Common.EnumHelper.ParseEnum<T>(value);

    public static T TryParse<T>(string? value, bool showWarning = false) where T : struct, Enum => TryParse(value, default(T), showWarning);

    public static T TryParse<T>(string? value, T defaultValue, bool showWarning = false) where T : struct, Enum
    {
        Parse(value, ref defaultValue, showWarning);
        return defaultValue;
    }
}
