namespace QuorVale.Analytics.Publisher;

/// <summary>A record that goes into a list field of an event.</summary>
public abstract record SkerryCustomData
{
    public static List<Dictionary<string, object>> SerializeList(IEnumerable<SkerryCustomData> records) =>
        [.. records.Select(record => record.Serialize())];

    public abstract Dictionary<string, object> Serialize();
}

/// <summary>The player's tickets of one kind.</summary>
public sealed record SkerryWalletTicket(string TicketType, int Amount) : SkerryCustomData
{
    public const string TYPE_CAMPAIGN = "campaign";
    public const string TYPE_PVP = "pvp";

    public override Dictionary<string, object> Serialize() => new() { ["ticket_type"] = TicketType, ["amount"] = Amount };
}

/// <summary>Items that an upgrade used up.</summary>
public sealed record SkerryItemSpent(string ItemId, int Amount) : SkerryCustomData
{
    public override Dictionary<string, object> Serialize() => new() { ["item_id"] = ItemId, ["amount"] = Amount };
}
