/*
 * Checks when a recurring sale is running. Recurrence finds the latest start that is not after a
 * given moment, or null if there is none; SaleSchedule adds a duration to it to decide whether the
 * sale is open and whether limited stock starts afresh. Times are Unix seconds, written as
 * distances from one Monday morning.
 */
using static QuorVale.Platform.Blueprint.Proto.ShopPackage.Types;

namespace QuorVale.Rules.Tests;

public class SaleScheduleTests
{
    private const int Hour = 3600;
    private const int Day = 24 * Hour;
    private const long MondayMorning = 1_704_096_000; // 2024-01-01 08:00 UTC

    /// <summary>
    /// Day 1001 is two days past the 333rd step of three, hence 999; day 705 is a Saturday, so
    /// Friday 704 counts; day 59 is 29 February, so the month began on day 31. A null day makes the
    /// whole expected sum null.
    /// </summary>
    [Theory]
    [InlineData("FREQ=DAILY", 0, 0)]
    [InlineData("FREQ=DAILY", Day - 1, 0)]
    [InlineData("FREQ=DAILY", Day, 1)]
    [InlineData("RRULE:FREQ=DAILY;INTERVAL=3", 1001 * Day, 999)]
    [InlineData("FREQ=WEEKLY;BYDAY=MO,FR", 705 * Day, 704)]
    [InlineData("FREQ=MONTHLY", 59 * Day, 31)]
    [InlineData("FREQ=DAILY;COUNT=3", 500 * Day, 2)]
    [InlineData("FREQ=DAILY", -1, null)]
    [InlineData("FREQ=YEARLY;BYMONTH=2;BYMONTHDAY=30", 500 * Day, null)]
    public void The_current_occurrence_is_the_latest_one_begun(string rule, int secondsLater, int? expectedDay) =>
        Assert.Equal(MondayMorning + expectedDay * Day, new Recurrence(rule, MondayMorning).CurrentStart(MondayMorning + secondsLater));

    [Fact]
    public void One_recurrence_follows_the_clock_in_both_directions()
    {
        var daily = new Recurrence("FREQ=DAILY", MondayMorning);

        // The repeated day and the step back to day 2 would expose a start remembered from an
        // earlier call.
        foreach (var day in new[] { 5, 5, 6, 2 })
        {
            Assert.Equal(MondayMorning + day * Day, daily.CurrentStart(MondayMorning + day * Day + Hour));
        }
    }

    [Theory]
    [InlineData("every day")]
    [InlineData("FREQ=SOMETIMES")]
    public void An_unreadable_rule_is_refused(string rule) => Assert.Throws<FormatException>(() => new Recurrence(rule, MondayMorning));

    /// <summary>
    /// The last second belongs to the window: a start plus 3600 is open, plus 3601 is not. A start
    /// of 0 sets no such bound, so the first row is open days later.
    /// </summary>
    [Theory]
    [InlineData("", 0, 5 * Day, true)]
    [InlineData("", MondayMorning, -1, false)]
    [InlineData("", MondayMorning, Hour, true)]
    [InlineData("", MondayMorning, Hour + 1, false)]
    [InlineData("FREQ=DAILY", MondayMorning, 3 * Day + Hour, true)]
    [InlineData("FREQ=DAILY", MondayMorning, 3 * Day + 5 * Hour, false)]
    public void A_sale_is_open_within_its_window(string rule, long start, int secondsLater, bool isOpen) =>
        Assert.Equal(isOpen, new SaleSchedule(new() { Rule = rule, Start = start, Duration = Hour }).IsOpen(MondayMorning + secondsLater));

    [Fact]
    public void Resettable_stock_starts_afresh_once_in_each_window()
    {
        var schedule = new SaleSchedule(new() { Rule = "FREQ=DAILY", Start = MondayMorning, Duration = Hour });
        var stock = new Stock { Limit = 3, Reset = true };
        const long tuesday = MondayMorning + Day;

        // The second argument is when the stock last started afresh. Monday's is older than
        // Tuesday's window, so it resets once; with Tuesday's own start, or after the window has
        // closed, it does not.
        Assert.True(schedule.ResetsStock(stock, MondayMorning, tuesday + 10, out var start));
        Assert.Equal(tuesday, start);
        Assert.False(schedule.ResetsStock(stock, tuesday, tuesday + 20, out _));
        Assert.False(schedule.ResetsStock(stock, MondayMorning, tuesday + 5 * Hour, out _));
        Assert.False(schedule.ResetsStock(new() { Limit = 3 }, MondayMorning, tuesday, out _));
        Assert.False(new SaleSchedule(null).ResetsStock(stock, 0, tuesday, out _));
    }
}
