/*
 * Carries the request that the level and star services share: Send awaits the server, then calls
 * one of two optional callbacks, depending on whether the result holds failure info.
 */
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Services;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Asks the server for an upgrade. The caller pays and changes the record when it hears of success.</summary>
public abstract class BaseballerUpgradeService : QuorBehaviour
{
    private readonly TaskTokenHelper _cancelToken = new();

    protected async Task Send(
        string code,
        string name,
        IMessage request,
        Action<BaseResponseProto?>? successCallback,
        Action<string?, BaseResponseProto?>? failedCallback)
    {
        var token = _cancelToken.Token;
        var result = await ServerCall.Send<BaseResponseProto>(code, name, request, token);
        // If the token was cancelled during the wait, this throws before either callback runs, so
        // a late answer changes nothing on the caller's side.
        token.ThrowIfCancellationRequested();
        if (result.FailureInfo is { } failure)
        {
            failedCallback?.Invoke(failure.ErrorCode, result.ResponseData);
        }
        else
        {
            successCallback?.Invoke(result.ResponseData);
        }
    }

    protected override void QuorOnDisable() => _cancelToken.ClearRunningTasks();
}
