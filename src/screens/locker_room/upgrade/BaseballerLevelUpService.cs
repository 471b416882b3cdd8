using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Raises a baseballer to a given level.</summary>
public sealed class BaseballerLevelUpService : BaseballerUpgradeService
{
    public void LevelUp(
        string baseballerId, int level, Action<BaseResponseProto?>? successCallback, Action<string?, BaseResponseProto?>? failedCallback) =>
        Send(
            ServiceCodes.LevelUp,
            "API LevelUp",
            new BaseballerLevelUpRequestProto { BaseballerId = baseballerId, Level = level },
            successCallback,
            failedCallback)
            .Forget();

    protected override void QuorAwake() => LocalContext.Register(this);
}
