/*
 * Gives platform code the clock and conversions of the common TimeStamp class. Each method passes
 * its arguments straight on and returns the result unchanged, so the rules on time zones, formats
 * and bad input are those of the common class, and a change there takes effect here too. The two
 * epoch fields differ in that they are copied once, when this class is initialised.
 */
namespace QuorVale.Content;

/// <summary>The platform library's clock and conversions, as the common library counts them.</summary>
public static class TimeStamp
{
    public static readonly DateTime EpochUTC = Common.TimeStamp.EpochUTC;
    public static readonly DateTime EpochLocal = Common.TimeStamp.EpochLocal;

    public static long SecondUTC() => Common.TimeStamp.SecondUTC();

    public static long Second() => Common.TimeStamp.Second();

    /// <summary>
    /// Spelt with one l here and with two in the common class, so a search for one name misses the
    /// other.
    /// </summary>
    public static long MilisecondUTC() => Common.TimeStamp.MillisecondUTC();

    public static long SecondUTC(DateTime dateTime) => Common.TimeStamp.SecondUTC(dateTime);

    public static long Second(DateTime dateTime) => Common.TimeStamp.Second(dateTime);

    /// <summary>
    /// A null text is passed on as it is, with no check here.
    /// </summary>
    public static long TimeFromString(string? timeString, string format) => Common.TimeStamp.TimeFromString(timeString, format);

    public static DateTime DateTimeFromString(string? timeString, string format) => Common.TimeStamp.DateTimeFromString(timeString, format);

    public static DateTime DateTimeFromLocalSeconds(long seconds) => Common.TimeStamp.DateTimeFromLocalSeconds(seconds);

    public static DateTime DateTimeFromSeconds(long seconds) => Common.TimeStamp.DateTimeFromSeconds(seconds);

    public static DateTime StartOfDayUTC(DateTime date) => Common.TimeStamp.StartOfDayUTC(date);

    public static DateTime EndOfDayUTC(DateTime date) => Common.TimeStamp.EndOfDayUTC(date);

    public static long StartDayTimeUTC() => Common.TimeStamp.StartDayTimeUTC();

    public static long EndDayTimeUTC() => Common.TimeStamp.EndDayTimeUTC();

    public static string GetTimerString(long timeInSeconds) => Common.TimeStamp.GetTimerString(timeInSeconds);

    public static string GetTimerString_H_M_S(long timeInSeconds) => Common.TimeStamp.GetTimerString_H_M_S(timeInSeconds);

    public static long ConvertLocalToUTC(long localTimeStamp) => Common.TimeStamp.ConvertLocalToUTC(localTimeStamp);

    public static int CompareDayVsDay(long timeStamp1, long timeStamp2) => Common.TimeStamp.CompareDayVsDay(timeStamp1, timeStamp2);
}
