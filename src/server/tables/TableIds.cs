namespace QuorVale.Server.Tables;

/// <summary>The ids and prefixes in the tables that the game's code knows by name.</summary>
public static class TableIds
{
    public const string BaseballerPrefix = "BB~";
    public const string GachaPrefix = "G~";
    public const string Free = "FREE";
    public const string Ticket = "TICKET";
    public const string RecruitVoucher = "TRADE_VOUCHER";
    public const string ShopCategory = "SHOP";
    public const string GachaCategory = "GACHA";

    /// <summary>Both a package category and a shop section.</summary>
    public const string DailyDeals = "DAILY_DEALS";

    /// <summary>In a banner's sub-title, hides the banner after the player's first recruit.</summary>
    public const string FirstRunMark = "FTUE";

    public const string FirstTour = "Tour_1";
    public const string WinMatch = "win_match";
    public const string FastBall = "fast_ball";
    public const string PitchOut = "pitch_out";

    public static readonly IReadOnlyList<string> GemColours = ["RED", "BLUE", "GREEN", "YELLOW", "PURPLE"];
}
