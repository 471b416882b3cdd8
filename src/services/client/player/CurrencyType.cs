namespace QuorVale.Services;

/// <summary>The currencies that have a counter on screen.</summary>
public enum CurrencyType
{
    TICKET,
    GOLD,
    GEM,
    RECRUITMENT,
    None,
}
