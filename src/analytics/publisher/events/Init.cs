namespace QuorVale.Analytics.Publisher;

/// <summary>A session has begun, with this wallet.</summary>
public sealed class Init() : PublisherEvent("init")
{
    [EventField]
    public IReadOnlyList<object> ConnectedAccounts { get => Get(NoRecords); set => Set(value); }

    public bool IsConnectedAccountsSet => IsSet(nameof(ConnectedAccounts));

    [EventField]
    public string Platform { get => Get(""); set => Set(value); }

    public bool IsPlatformSet => IsSet(nameof(Platform));

    [EventField(IsRequired = true)]
    public long WalletGem { get => Get(0L); set => Set(value); }

    public bool IsWalletGemSet => IsSet(nameof(WalletGem));

    [EventField(IsRequired = true)]
    public long WalletGold { get => Get(0L); set => Set(value); }

    public bool IsWalletGoldSet => IsSet(nameof(WalletGold));

    [EventField(IsRequired = true)]
    public IReadOnlyList<object> WalletTicket { get => Get(NoRecords); set => Set(value); }

    public bool IsWalletTicketSet => IsSet(nameof(WalletTicket));

    [EventField(IsRequired = true)]
    public long WalletTradeVoucher { get => Get(0L); set => Set(value); }

    public bool IsWalletTradeVoucherSet => IsSet(nameof(WalletTradeVoucher));
}
