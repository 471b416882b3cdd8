using Google.Protobuf.WellKnownTypes;

namespace QuorVale.Content;

/// <summary>One request that is restarted a few times before it counts as failed.</summary>
public interface IQueueAction
{
    long actionTime { get; set; }

    /// <summary>How many restarts it may have.</summary>
    int Retry { get; set; }

    Action<Any>? onFailed { get; set; }

    Action? onSuccess { get; set; }

    Any actionData { get; set; }

    BaseAPIHandler ApiHandler { get; set; }

    bool isUnique { get; set; }

    /// <summary>True after a success only.</summary>
    bool IsFinished { get; set; }

    void Start();

    void OnSuccess();

    void OnFailed();
}
