using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Raises a baseballer to a given level.</summary>
public sealed class BaseballerLevelUpService : BaseballerUpgradeService
{
    public delegate void SuccessLevelUpCallback(BaseResponseProto? response);

    public delegate void FailedLevelUpCallback(string? error, BaseResponseProto? response);

    /// <summary>Returns at once; the outcome reaches only the callbacks.</summary>
    public void LevelUp(string baseballerId, int level, SuccessLevelUpCallback? successCallback, FailedLevelUpCallback? failedCallback) =>
        ProcessLevelUp(baseballerId, level, successCallback, failedCallback).Forget();

    /// <summary>The level is the one to reach, not the number of levels to add.</summary>
    public Task ProcessLevelUp(
        string baseballerId, int level, SuccessLevelUpCallback? successCallback, FailedLevelUpCallback? failedCallback) =>
        Send(
            ServiceCodes.LevelUp,
            "API LevelUp",
            new BaseballerLevelUpRequestProto { BaseballerId = baseballerId, Level = level },
            successCallback is null ? null : successCallback.Invoke,
            failedCallback is null ? null : failedCallback.Invoke);

    protected override void QuorAwake() => LocalContext.Register(this);
}
