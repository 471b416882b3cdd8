/*
 * Answers the business layer's requests for reports by building events and queuing them. The
 * wallet is read anew from the dependency context for each report, through one lookup that turns
 * missing data into zero. The init event is held back without a living player, whereas the session
 * event is sent regardless.
 */
using QuorVale.Content.Engine;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Analytics.Publisher;

/// <summary>Reports sessions with the player's wallet, which it takes from the dependency context when it is asked.</summary>
public sealed class SkerryBusinessLayerDelegate : ISkerryBusinessLayerDelegate
{
    /// <summary>
    /// Shared with PublisherHooks, whose pattern match needs compile-time constants.
    /// </summary>
    internal const string Gem = "GEM";
    internal const string Gold = "GOLD";
    internal const string TradeVoucher = "TRADE_VOUCHER";
    private const string Ticket = "TICKET";

    /// <summary>
    /// Yields one campaign record even with no tickets: three tickets give ticket_type "campaign"
    /// with amount 3, none gives amount 0.
    /// </summary>
    public static List<Dictionary<string, object>> GetWalletTicketsFrom() =>
        SkerryCustomData.SerializeList([new SkerryWalletTicket(SkerryWalletTicket.TYPE_CAMPAIGN, AmountOf(Ticket))]);

    public void ReportInitEvent()
    {
        if (CoreDependencyContext.TryGet<PlayerDataMaster>(out var player) && player.IsAlive())
        {
            new Init
            {
                WalletGem = AmountOf(Gem),
                WalletGold = AmountOf(Gold),
                WalletTradeVoucher = AmountOf(TradeVoucher),
                WalletTicket = GetWalletTicketsFrom(),
            }.Queue();
        }
    }

    public void ReportClientInitEvent()
    {
        new ClientInit().Queue();
        // An id of 0 counts as no notification and is sent as empty text, not as "0".
        var notification = LocalNotificationService.AndroidNotificationID;
        new ClientInitExtended { NotificationId = notification == 0 ? "" : $"{notification}", PushToken = "" }.Queue();
    }

    /// <summary>The game has no figures for the publisher's match event, so none is sent.</summary>
    public void ReportMatchEvent(Guid matchId, long duration)
    {
    }

    public void ReportSessionEvent(long duration) => new Session
    {
        SessionLength = duration,
        WalletGem = AmountOf(Gem),
        WalletGold = AmountOf(Gold),
        WalletTradeVoucher = AmountOf(TradeVoucher),
        WalletTicket = GetWalletTicketsFrom(),
    }.Queue();

    /// <summary>
    /// Zero may mean an empty balance, an unknown currency or currency data not yet registered; the
    /// caller cannot tell these apart.
    /// </summary>
    private static int AmountOf(string currencyId) =>
        CoreDependencyContext.TryGet<PlayerDataCurrencies>(out var currencies) ? currencies.GetCurrencyById(currencyId)?.Amount ?? 0 : 0;
}
