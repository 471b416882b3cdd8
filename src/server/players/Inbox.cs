/*
 * Lists, marks and pays out the reward messages held in the player's state. List adds the welcome
 * gift once the tutorial is over, and Collect grants rewards through the account and answers each
 * id separately. Listing, reading and collecting all go through Unexpired, which hides a message
 * from the second of its expiry but leaves it stored.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using static QuorVale.Platform.App.Proto.InboxCollectResponseProto.Types;

namespace QuorVale.Server.Players;

/// <summary>A player's reward messages.</summary>
public sealed class Inbox(Account account)
{
    public const string WelcomeGiftId = "welcome_gift";

    private const int UnknownMessage = 1;
    private const int AlreadyClaimed = 2;

    private IEnumerable<RewardMessage> Unexpired => account.State.Inbox.Where(message => account.Now < message.Info.Expiry);

    public InboxListResponseProto List()
    {
        // The game opens a popup for whatever it finds here, which would cover the taps that the tutorial forces.
        if (account.ClientData.HasFinishedTutorial)
        {
            DeliverWelcomeGift();
        }

        return new() { Messages = { Unexpired.Select(Any.Pack) } };
    }

    public void MarkRead(IReadOnlyCollection<string> ids)
    {
        foreach (var message in Unexpired.Where(message => ids.Contains(message.Info.Id)))
        {
            message.Info.Status = true;
        }
    }

    public InboxCollectResponseProto Collect(IReadOnlyCollection<string> ids)
    {
        RefusalException.ThrowIf(ids.Count == 0, Refusal.NoMessageIds);
        return new() { Message = { ids.Select(CollectOne) } };
    }

    /// <summary>Does nothing for a player who has had it.</summary>
    public void DeliverWelcomeGift()
    {
        // Looks through expired and claimed messages too: the stored message is the only sign that
        // the gift was given, so removing it would bring the gift again.
        if (account.State.Inbox.Any(message => message.Info.Id == WelcomeGiftId))
        {
            return;
        }

        var gift = account.Tables.WelcomeGift;
        var expiry = account.Now + gift.ValidDays * TimeSpan.SecondsPerDay;
        account.State.Inbox.Add(new RewardMessage
        {
            Info = new() { Id = WelcomeGiftId, Title = gift.Title, Content = gift.Content, Created = account.Now, Expiry = expiry },
            Rewards = { gift.Rewards },
        });
    }

    private MessageData CollectOne(string id)
    {
        var message = Unexpired.FirstOrDefault(candidate => candidate.Info.Id == id);
        // Claimed is zero until the message is collected, and the pattern also catches null, for
        // an unknown or expired id. Such an id gets a code instead of a refusal, so the others in
        // the call are still paid.
        if (message is not { Claimed: 0 })
        {
            return new() { Id = id, Code = message is null ? UnknownMessage : AlreadyClaimed };
        }

        // Set before the next id is looked up, so an id sent twice in one call is paid once and
        // then answered as already claimed.
        message.Claimed = account.Now;
        return new() { Id = id, Rewards = { account.Rewards.Grant(message.Rewards) } };
    }
}
