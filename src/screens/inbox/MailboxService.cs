/*
 * Talks to the server about the inbox. The list, collect and read calls go through Send, which
 * gives them a token from one shared helper, and QuorOnDisable clears that helper's running tasks.
 * The object registers itself on waking, so that UserCustomerService can have it injected.
 */
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Services;

namespace QuorVale.Screens.Mail;

/// <summary>The server's three inbox calls: list, read and collect.</summary>
public sealed class MailboxService : ClientServiceManager
{
    private readonly TaskTokenHelper _cancelToken = new();

    /// <summary>The unclaimed reward messages by id; none when the call fails.</summary>
    public async Task<OrderedDictionary<string, RewardMessage>> GetInboxListFromServer()
    {
        var result = await Send<InboxListResponseProto>(ServiceCodes.InboxList, "API Inbox list");
        var unclaimed = new OrderedDictionary<string, RewardMessage>();
        // Without response data the loop runs over an empty list, so callers get an empty
        // dictionary and never null.
        foreach (var message in AnyParser.GetMessageFromAny(result.ResponseData?.Messages ?? []))
        {
            // Messages of another type, without Info or already claimed are dropped here, so
            // callers may read Info without a null check.
            if (message is RewardMessage { Info: not null, Claimed: 0 } reward)
            {
                // Should an id come twice, the first message is kept; Add would throw.
                unclaimed.TryAdd(reward.Info.Id, reward);
            }
        }

        return unclaimed;
    }

    /// <summary>
    /// Collecting sends the same request type as reading, because both need only the ids.
    /// </summary>
    public Task<ServiceCallResult<InboxCollectResponseProto>> ProcessInboxCollectAsync(IEnumerable<string> ids) =>
        Send<InboxCollectResponseProto>(ServiceCodes.InboxCollect, "API Inbox collect", new InboxReadRequestProto { Ids = { ids } });

    public Task<ServiceCallResult<InboxReadRequestProto>> ProcessInboxReadAsyn(IEnumerable<string> ids) =>
        Send<InboxReadRequestProto>(ServiceCodes.InboxRead, "API Inbox read", new InboxReadRequestProto { Ids = { ids } });

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnDisable() => _cancelToken.ClearRunningTasks();

    private Task<ServiceCallResult<T>> Send<T>(string serviceCode, string name, IMessage? request = null)
        where T : class, IMessage<T>, new() => ServerCall.Send<T>(serviceCode, name, request, _cancelToken.Token);
}
