/*
 * Hands actions to the manager's queue, or wraps a message in an action that starts immediately.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>Shortcuts for running actions.</summary>
public static class QueueActionUtils
{
    private const int DefaultRetries = 3;

    public static void Start(IQueueAction queueAction) => ServiceLocator.Get<IQueueActionManager>().AddAction(queueAction);

    /// <summary>Starts at once, outside the manager's queue.</summary>
    public static BaseAPIHandler PushToQueue(this BaseAPIHandler apiHandler, Any data)
    {
        // The action itself is not returned, so callers learn the outcome from their own listeners
        // on the handler.
        new BaseQueueAction(apiHandler, data, ServerTime.CurrentTimestamp.Value, DefaultRetries).Start();
        return apiHandler;
    }
}
