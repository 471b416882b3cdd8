using static QuorVale.Platform.Blueprint.Proto.ShopPackage.Types;

namespace QuorVale.Rules;

/// <summary>When a shop package is on sale and when its stock starts afresh. Reading the rule is slow, so keep the instance.</summary>
public sealed class SaleSchedule(Schedule? schedule)
{
    private readonly long _start = schedule?.Start ?? 0;
    private readonly int _duration = schedule?.Duration ?? 0;

    public Recurrence? Recurrence { get; } = schedule is { Rule.Length: > 0 } ? new(schedule.Rule, schedule.Start) : null;

    /// <summary>The window that opened last, which may have closed since; null before a recurring sale first opens.</summary>
    public SaleWindow? WindowAt(long now)
    {
        if (Recurrence is null)
        {
            return _start == 0 ? SaleWindow.Always : new SaleWindow(_start, _start + _duration);
        }

        return Recurrence.CurrentStart(now) is { } opened ? new SaleWindow(opened, opened + _duration) : null;
    }

    public bool IsOpen(long now) => WindowAt(now)?.Contains(now) ?? false;

    /// <summary>The start that a purchase record made now carries: 0 without a rule, null between two windows.</summary>
    public long? StockWindowStart(long now)
    {
        if (Recurrence is null)
        {
            return 0;
        }

        return WindowAt(now) is { } window && window.Contains(now) ? window.Start : null;
    }

    /// <summary>Whether a purchase count kept since <paramref name="recordedStart"/> must go back to zero, and its new start.</summary>
    public bool ResetsStock(Stock? stock, long recordedStart, long now, out long newStart)
    {
        newStart = stock is { Limit: not 0, Reset: true } ? StockWindowStart(now) ?? recordedStart : recordedStart;
        return newStart != recordedStart;
    }
}
