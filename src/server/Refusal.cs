namespace QuorVale.Server;

/// <summary>Why a call is refused, as its HTTP status. What 470 to 473 mean depends on the call.</summary>
public enum Refusal
{
    InvalidInput = 400,
    NotAuthenticated = 401,
    UnknownService = 404,
    WrongMethod = 405,

    PreviousTourIncomplete = 471,
    PreviousLevelNotWon = 472,
    TooFewStars = 473,
    BattleNotStarted = 471,

    NotOnSale = 470,
    OutOfStock = 471,
    CampaignRestriction = 472,
    NotADailyDeal = 473,

    AboveLevelCap = 470,
    AtMaxStar = 470,
    BelowLevelCap = 471,
    BaseballerNotOwned = 470,
    TooFewBaseballersLeft = 470,
    IncompleteFormation = 471,

    BannedWord = 470,
    NoMessageIds = 471,
}
