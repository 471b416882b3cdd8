/*
 * Turns clock readings, DateTime values and formatted strings into whole seconds since 1970 and
 * back, and renders second counts as short texts. The second counts go through WholeSeconds, which
 * truncates toward zero, and the string readers share Parse. DateTime subtraction ignores Kind, so
 * a UTC and a local value with the same digits give the same count; callers must keep the two
 * scales apart, and ConvertLocalToUTC crosses between them.
 */
using System.Globalization;
using QuorVale.Runtime;
using static System.TimeSpan;

namespace QuorVale.Common;

/// <summary>Converts between the clock, date-times and seconds since 1970, and writes durations as countdown texts.</summary>
public static class TimeStamp
{
    public static readonly DateTime EpochUTC = DateTime.UnixEpoch;
    /// <summary>
    /// Has the same ticks as EpochUTC; only the Kind differs, and it carries over to dates built by
    /// adding to it.
    /// </summary>
    public static readonly DateTime EpochLocal = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local);

    private static DateTime LocalNow => DateTime.SpecifyKind(Clock.LocalNow, DateTimeKind.Local);

    public static long SecondUTC() => SecondUTC(Clock.UtcNow);

    /// <summary>Unix time shifted by the device's offset from UTC.</summary>
    public static long Second() => Second(LocalNow);

    public static long MillisecondUTC() => (Clock.UtcNow - EpochUTC).Ticks / TicksPerMillisecond;

    /// <summary>Counts to the calendar value as it stands, whatever its kind.</summary>
    public static long SecondUTC(DateTime dateTime) => WholeSeconds(dateTime - EpochUTC);

    public static long Second(DateTime dateTime) => WholeSeconds(dateTime - EpochLocal);

    /// <summary>
    /// A text without a zone is counted as written, with no offset applied: 1970-01-02 under
    /// yyyy-MM-dd gives 86400 on any device. Unreadable text gives 0, the same as the epoch itself.
    /// </summary>
    public static long TimeFromString(string? timeString, string format) => Parse(timeString, format) is { } time ? SecondUTC(time) : 0;

    public static DateTime DateTimeFromString(string? timeString, string format) => Parse(timeString, format) ?? LocalNow;

    public static DateTime DateTimeFromSeconds(long seconds) => EpochUTC + FromSeconds(seconds);

    public static DateTime DateTimeFromLocalSeconds(long seconds) => EpochLocal + FromSeconds(seconds);

    /// <summary>
    /// Relabels the calendar day as UTC without converting, so a local date keeps its own day.
    /// </summary>
    public static DateTime StartOfDayUTC(DateTime date) => DateTime.SpecifyKind(date.Date, DateTimeKind.Utc);

    public static DateTime EndOfDayUTC(DateTime date) => StartOfDayUTC(date).AddTicks(TicksPerDay - TicksPerMillisecond);

    public static long StartDayTimeUTC() => SecondUTC(StartOfDayUTC(Clock.UtcNow));

    public static long EndDayTimeUTC() => SecondUTC(EndOfDayUTC(Clock.UtcNow));

    /// <summary>Reads the stamp as its low 32 bits, a signed count of seconds.</summary>
    public static long ConvertLocalToUTC(long localTimeStamp)
    {
        var seconds = unchecked((int)localTimeStamp);
        // Unspecified makes GetUtcOffset read the value as wall time in the game's zone rather
        // than convert it first from the machine's. With an offset of two hours, 7200 becomes 0.
        var wallClock = DateTime.SpecifyKind(DateTimeFromLocalSeconds(seconds), DateTimeKind.Unspecified);
        return seconds - WholeSeconds(GameHost.Calendar.LocalTimeZone.GetUtcOffset(wallClock));
    }

    /// <summary>Whether the first stamp's UTC day is later (1), earlier (-1) or the same (0), each read as its low 32 bits.</summary>
    public static int CompareDayVsDay(long timeStamp1, long timeStamp2) =>
        DateTimeFromSeconds(unchecked((int)timeStamp1)).Date.CompareTo(DateTimeFromSeconds(unchecked((int)timeStamp2)).Date);

    /// <summary>
    /// Shows two neighbouring units and drops anything smaller: 90061 gives 01d01h. The bounds are
    /// exclusive, so 3600 gives 60m00s.
    /// </summary>
    public static string GetTimeString(long timeInSeconds) => timeInSeconds switch
    {
        > SecondsPerDay => $"{timeInSeconds / SecondsPerDay:D2}d{timeInSeconds % SecondsPerDay / SecondsPerHour:D2}h",
        > SecondsPerHour => $"{timeInSeconds / SecondsPerHour:D2}h{timeInSeconds % SecondsPerHour / SecondsPerMinute:D2}m",
        > SecondsPerMinute => $"{timeInSeconds / SecondsPerMinute:D2}m{timeInSeconds % SecondsPerMinute:D2}s",
        _ => $"00m{timeInSeconds:D2}s",
    };

    public static string GetTimeUntilTo(long nextTime, bool toLowerCase = false) =>
        GetTimeUntilTo(DateTimeFromSeconds(nextTime), toLowerCase);

    public static string GetTimeUntilTo(DateTime nextTime, bool toLowerCase = false)
    {
        // A moment already past counts as 0 and reads 00m00s.
        var text = GetTimeString(Math.Max(0, WholeSeconds(nextTime - Clock.UtcNow)));
        return toLowerCase ? text.ToLowerInvariant() : text;
    }

    public static string GetTimerString(long timeInSeconds) =>
        $"{timeInSeconds / SecondsPerMinute:D2}:{timeInSeconds % SecondsPerMinute:D2}";

    /// <summary>
    /// 3725 gives 01:02:05, where GetTimerString alone gives 62:05.
    /// </summary>
    public static string GetTimerString_H_M_S(long timeInSeconds) =>
        $"{timeInSeconds / SecondsPerHour:D2}:{GetTimerString(timeInSeconds % SecondsPerHour)}";

    private static long WholeSeconds(TimeSpan span) => span.Ticks / TicksPerSecond;

    private static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time) ? time : null;
}
