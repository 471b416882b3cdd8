using QuorVale.Rules;

namespace QuorVale.Server;

/// <summary>Why a call is refused, as its HTTP status. What 470 to 473 mean depends on the call; the others mean the same for all.</summary>
public enum Refusal
{
    InvalidInput = 400,
    NotAuthenticated = 401,

    /// <summary>A login names a player whom the server does not hold for that device.</summary>
    PlayerNotFound = 403,

    UnknownService = 404,
    WrongMethod = 405,

    /// <summary>The request does not say how long its body is.</summary>
    LengthRequired = 411,

    /// <summary>The body is longer than the service takes.</summary>
    TooLarge = 413,

    /// <summary>The request's id has been served already. A fresh attempt, with a new id, is judged on its own.</summary>
    Replayed = 409,

    /// <summary>The player's stored record cannot be read. Asking again cannot mend it.</summary>
    RecordDamaged = 422,

    /// <summary>The request's time is further from the server's clock than <see cref="RequestSigner.TimeWindow"/>, or has no time.</summary>
    ClockOff = 425,

    /// <summary>The server has no room on its disk to keep what the call would change, so it changed nothing. Asking later may pass.</summary>
    StorageFull = 507,

    /// <summary>
    /// A file of the server's data folder cannot be used (read-only, not permitted, not a file, not to be opened, failing, held by
    /// another program), so it changed nothing. The answer's detail says in one line which file and what to do; no attempt passes
    /// until someone does it.
    /// </summary>
    StorageUnusable = 503,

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
