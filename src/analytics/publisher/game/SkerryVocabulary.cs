namespace QuorVale.Analytics.Publisher;

/// <summary>The directions of a currency flow.</summary>
public static class SkerryCurrencyMovement
{
    public const string Increase = "source";
    public const string Decrease = "sink";
}

/// <summary>The shop's sections.</summary>
public static class SkerryProductFamily
{
    public const string DailyOffer = "Daily Offers";
    public const string Gold = "Gold";
    public const string Players = "Players";
}

/// <summary>The kinds of account that a player can link.</summary>
public static class SkerrySocial
{
    public const string Apple = "apple";
    public const string Google = "google_gamer";
    public const string facebook = "facebook";
    public const string facebook_business = "facebook_for_business";
}

/// <summary>The kinds of upgrade.</summary>
public static class SkerryItemUpgradeAction
{
    public const string Star = "star";
    public const string Level = "level";
}
