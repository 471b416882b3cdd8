namespace QuorVale.Driver;

/// <summary>How far the player has come when a playthrough begins.</summary>
public enum Profile
{
    New,

    /// <summary>Named, with the tutorial and its two levels behind him, and the welcome gift collected.</summary>
    AfterTutorial,

    /// <summary>After the tutorial, with the welcome gift still in the inbox.</summary>
    GiftWaiting,

    /// <summary>After the tutorial, with plenty of every currency.</summary>
    Rich,
}
