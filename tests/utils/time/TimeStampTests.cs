/*
 * Pins how TimeStamp formats, reads, converts and compares seconds. The formatting tests need no
 * engine, while the others first start a HeadlessHost, whose calendar moves only with stepped
 * frames, so both sides of an assertion read the same second. The last test starts the engine
 * again with a calendar two hours ahead, because the host's own zone is UTC and would hide a
 * missing conversion.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class TimeStampTests
{
    /// <summary>
    /// A limit itself still belongs to the smaller unit, so 60 reads as seconds and 61 as minutes.
    /// 200000 s is 2 days and 27200 s, hence 7 whole hours, the rest being dropped.
    /// </summary>
    [Theory]
    [InlineData(60, "00m60s")]
    [InlineData(61, "01m01s")]
    [InlineData(3600, "60m00s")]
    [InlineData(3601, "01h00m")]
    [InlineData(86400, "24h00m")]
    [InlineData(200000, "02d07h")]
    public void A_countdown_changes_unit_just_past_each_threshold(long seconds, string expected) =>
        Assert.Equal(expected, TimeStamp.GetTimeString(seconds));

    [Fact]
    public void Timers_do_not_cap_their_largest_unit()
    {
        Assert.Equal("62:05", TimeStamp.GetTimerString(3725));
        Assert.Equal("25:01:01", TimeStamp.GetTimerString_H_M_S(90061));
    }

    [Fact]
    public void The_present_is_the_hosts()
    {
        var start = new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero);
        using var host = new HeadlessHost(new HostOptions { StartTime = start });
        var now = start.ToUnixTimeSeconds();

        Assert.Equal(now, TimeStamp.SecondUTC());
        // Noon is 43200 s into the day, and the day ends on its last second, not on the next
        // midnight.
        Assert.Equal((now - 43200, now + 43199), (TimeStamp.StartDayTimeUTC(), TimeStamp.EndDayTimeUTC()));
        Assert.Equal("01m30s", TimeStamp.GetTimeUntilTo(now + 90));
        Assert.Equal("00m00s", TimeStamp.GetTimeUntilTo(now - 90));
        Assert.Equal(now, TimeStamp.TimeFromString("2030-05-01 12", "yyyy-MM-dd HH"));
        Assert.Equal(0, TimeStamp.TimeFromString("soon", "yyyy"));
        Assert.Equal(start.DateTime, TimeStamp.DateTimeFromString("soon", "yyyy"));
    }

    [Fact]
    public void Local_stamps_convert_in_another_zone_and_days_compare_by_the_low_32_bits_of_a_stamp()
    {
        using var host = new HeadlessHost();
        GameHost.Start(new HostServices { ProfileFolder = host.ProfileFolder, Calendar = new EasternCalendar() });
        // The low 32 bits of this number are all zero, so adding it must change no result.
        var wrapped = 1L << 32;

        Assert.Equal(TimeStamp.SecondUTC() + 7200, TimeStamp.Second());
        Assert.Equal(TimeStamp.SecondUTC(), TimeStamp.ConvertLocalToUTC(TimeStamp.Second()));
        Assert.Equal(TimeStamp.SecondUTC(), TimeStamp.ConvertLocalToUTC(TimeStamp.Second() + wrapped));
        Assert.Equal(0, TimeStamp.CompareDayVsDay(0, 86399));
        Assert.Equal(1, TimeStamp.CompareDayVsDay(86400, 86399));
        Assert.Equal(-1, TimeStamp.CompareDayVsDay(0, 86400));
        Assert.Equal(0, TimeStamp.CompareDayVsDay(wrapped, 0));
    }

    private sealed class EasternCalendar : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        public override DateTimeOffset GetUtcNow() => new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);
    }
}
