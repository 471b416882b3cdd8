using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Gives a baseballer his next star.</summary>
public sealed class BaseballerStarUpService : BaseballerUpgradeService
{
    public void StarUp(
        string baseballerId, Action<BaseResponseProto?>? successCallback, Action<string?, BaseResponseProto?>? failedCallback) =>
        Send(
            ServiceCodes.StarUp,
            "API StarUp",
            new BaseballerStarUpRequestProto { BaseballerId = baseballerId },
            successCallback,
            failedCallback).Forget();

    protected override void QuorAwake() => LocalContext.Register(this);
}
