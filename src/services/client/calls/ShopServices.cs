using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>Asks the server for today's deals.</summary>
public sealed class ShopServices : ClientServiceManager
{
    /// <summary>Cancelled when the service is disabled; the daily deals themselves end with the client services' shared cancellation.</summary>
    public TaskTokenHelper CancelToken { get; } = new();

    public Task<ServiceCallResult<DailyDealResponseProto>> SendDailyOffer() =>
        ServerCall.Send<DailyDealResponseProto>(ServiceCodes.DailyDeals, "ApiDailyDeal");

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        IsRegisteredAsDependency = false;
    }

    protected override void QuorOnDisable() => CancelToken.ClearRunningTasks();
}
