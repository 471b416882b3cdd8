using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Services;

/// <summary>Hears of every purchase that is begun, for analytics.</summary>
public interface IPurchaseTracker
{
    void AnalyticsStartingPurchaseTracking(ShopPackage package);
}
