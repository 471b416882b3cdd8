/*
 * Heads the daily deals with a title and a clock that is rewritten about once a second from the
 * server's time. Show clears the earlier loop before it starts a new one, since the loop has no
 * end of its own and stops only through its token.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Screens.Shop;

/// <summary>The strip that heads the daily deals, and counts down to midnight.</summary>
public sealed class ShopTitleDailyDealPackageView : ShopTitlePackageView
{
    private readonly TaskTokenHelper _countdown = new();

    public required Label TimerText { get; init; }

    [QuorDependency] private ServerTime ServerTimeRef { get => Injected(field); set; }

    /// <summary>
    /// Counts to 23:59:59, so no part has to borrow from another: 21:15:30 gives 02h 44m 29s.
    /// </summary>
    public static string TimeLeftInDay(DateTime now) => $"End in: {23 - now.Hour:00}h {59 - now.Minute:00}m {59 - now.Second:00}s";

    public void ClearRunningTask() => _countdown.ClearRunningTasks();

    protected override void Show(ShopTitlePackageViewData item)
    {
        base.Show(item);
        ClearRunningTask();
        PeriodicConfigTimerText(_countdown.Token).Forget();
    }

    protected override void QuorOnDestroy() => ClearRunningTask();

    private async Task PeriodicConfigTimerText(CancellationToken token)
    {
        while (true)
        {
            TimerText.Text = TimeLeftInDay(ServerTimeRef.GetDateTimeNowLocal());
            await Wait.Seconds(1, token);
        }
    }
}
