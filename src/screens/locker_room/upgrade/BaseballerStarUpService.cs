/*
 * Sends the star request through the shared Send of BaseballerUpgradeService and reports the
 * outcome through callbacks. StarUp starts the work without waiting, while ProcessStarUp returns a
 * task that can be awaited. The request carries only the baseballer's id, no star number.
 */
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Gives a baseballer his next star; the server decides which.</summary>
public sealed class BaseballerStarUpService : BaseballerUpgradeService
{
    public delegate void SuccessStarUpCallback(BaseResponseProto? response);

    public delegate void FailedStarUpCallback(string? error, BaseResponseProto? response);

    /// <summary>Returns at once; the outcome reaches only the callbacks.</summary>
    public void StarUp(string baseballerId, SuccessStarUpCallback? successCallback, FailedStarUpCallback? failedCallback) =>
        ProcessStarUp(baseballerId, successCallback, failedCallback).Forget();

    /// <summary>
    /// Send takes plain Action delegates, so the callbacks are converted through Invoke. The null
    /// checks come first because taking Invoke from a null delegate would throw.
    /// </summary>
    public Task ProcessStarUp(string baseballerId, SuccessStarUpCallback? successCallback, FailedStarUpCallback? failedCallback) =>
        Send(
            ServiceCodes.StarUp,
            "API StarUp",
            new BaseballerStarUpRequestProto { BaseballerId = baseballerId },
            successCallback is null ? null : successCallback.Invoke,
            failedCallback is null ? null : failedCallback.Invoke);

    protected override void QuorAwake() => LocalContext.Register(this);
}
