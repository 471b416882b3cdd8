using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>Asks the server for today's deals.</summary>
public sealed class ShopServices : ClientServiceManager
{
    public Task<ServiceCallResult<DailyDealResponseProto>> SendDailyOffer() =>
        ServerCall.Send<DailyDealResponseProto>(ServiceCodes.DailyDeals, "ApiDailyDeal");

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        IsRegisteredAsDependency = false;
    }
}
