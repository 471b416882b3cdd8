/*
 * Queues the wallet at the end of play through property accessors that keep values in the base
 * event, where a paired flag tells a field that was set from one that merely reads as its zero
 * fallback.
 */
namespace QuorVale.Analytics.Publisher;

/// <summary>A stretch of play has ended, with this wallet.</summary>
public sealed class Session() : PublisherEvent("session")
{
    [EventField(IsRequired = true)]
    public long SessionLength { get => Get(0L); set => Set(value); }

    public bool IsSessionLengthSet => IsSet(nameof(SessionLength));

    [EventField(IsRequired = true)]
    public long WalletGem { get => Get(0L); set => Set(value); }

    public bool IsWalletGemSet => IsSet(nameof(WalletGem));

    [EventField(IsRequired = true)]
    public long WalletGold { get => Get(0L); set => Set(value); }

    public bool IsWalletGoldSet => IsSet(nameof(WalletGold));

    /// <summary>
    /// Takes the serialized list of dictionaries without a copy, because a read-only list of
    /// objects accepts a list of any reference type.
    /// </summary>
    [EventField(IsRequired = true)]
    public IReadOnlyList<object> WalletTicket { get => Get(NoRecords); set => Set(value); }

    public bool IsWalletTicketSet => IsSet(nameof(WalletTicket));

    [EventField(IsRequired = true)]
    public long WalletTradeVoucher { get => Get(0L); set => Set(value); }

    public bool IsWalletTradeVoucherSet => IsSet(nameof(WalletTradeVoucher));
}
