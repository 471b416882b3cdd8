/*
 * Converts both date types to and from whole Unix seconds, the DateTimeOffset overloads going
 * through the DateTime ones.
 */
namespace QuorVale.Content;

/// <summary>Converts between instants and whole Unix seconds.</summary>
public static class EpochTimeExtensions
{
    /// <summary>
    /// An Unspecified kind counts as local time; fractions drop toward zero, so 1.9 gives 1.
    /// </summary>
    public static long ToEpochTime(this DateTime dateTime) => (long)(dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static long ToEpochTime(this DateTimeOffset dateTime) => dateTime.UtcDateTime.ToEpochTime();

    public static DateTime ToDateTimeFromEpoch(this long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static DateTimeOffset ToDateTimeOffsetFromEpoch(this long seconds) => seconds.ToDateTimeFromEpoch();
}
