/*
 * Sends one message through a handler and turns the outcome into a final success, a delayed resend
 * or a final failure. Start subscribes and sends; the outcome returns through HearSuccess or
 * HearFailure, which pass on only what concerns this action's own message. Either outcome
 * unsubscribes first, and a restart subscribes anew through Start.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Sends its data through a handler, and listens to that handler while the request is under way.</summary>
public class BaseQueueAction(BaseAPIHandler handler, Any data, long time, int retry) : IQueueAction, IDisposable
{
    public const float RestartDelay = 1f;

    private int _currentRetry;
    private Tween? _restart;

    public long actionTime { get; set; } = time;

    public int Retry { get; set; } = retry;

    public Action<Any>? onFailed { get; set; }

    public Action? onSuccess { get; set; }

    public Any actionData { get; set; } = data;

    public BaseAPIHandler ApiHandler { get; set; } = handler;

    public bool isUnique { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>
    /// Compared by reference, since a handler may have several requests under way; when no answered
    /// message is set, the outcome counts as this action's.
    /// </summary>
    private bool IsOwnOutcome => ReferenceEquals(ApiHandler.AnsweredData ?? actionData, actionData);

    public virtual void Start()
    {
        _restart?.Kill();
        ApiHandler.AddSuccessListener(HearSuccess).AddFailedListener(HearFailure).Send(actionData, actionTime);
    }

    public virtual void OnSuccess()
    {
        Detach();
        IsFinished = true;
        onSuccess?.Invoke();
    }

    public virtual void OnFailed()
    {
        Detach();
        // With Retry at 3, failures one to three each schedule a restart and the fourth is final.
        if (_currentRetry >= Retry)
        {
            IsFinished = false;
            onFailed?.Invoke(actionData);
            return;
        }

        _restart = Tween.After(RestartDelay, Restart).Unscaled();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Detach();
    }

    /// <summary>A restart that is called off before it is due does not count against the allowance.</summary>
    private void Restart()
    {
        Start();
        _currentRetry++;
    }

    private void Detach()
    {
        // Calls off a pending restart too, so disposal during the delay prevents the resend.
        _restart?.Kill();
        ApiHandler.RemoveSuccessListener(HearSuccess).RemoveFailedListener(HearFailure);
    }

    private void HearSuccess(BaseAPIHandler source, int code, BaseResponseProto envelope)
    {
        if (IsOwnOutcome)
        {
            OnSuccess();
        }
    }

    private void HearFailure(BaseAPIHandler source, int code, string message)
    {
        if (IsOwnOutcome)
        {
            OnFailed();
        }
    }
}
