using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>How often the player has bought a shop package in its current stock window.</summary>
public sealed class ShopPurchasedPackage
{
    public required string Id { get; init; }

    public int Purchased { get; set; }

    /// <summary>The Unix time at which that window opened; 0 when unknown.</summary>
    public long Start { get; set; }

    public required SaleSchedule Schedule { get; init; }
}
