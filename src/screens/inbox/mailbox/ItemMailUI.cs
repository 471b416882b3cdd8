/*
 * Shows one message as a mailbox row and hands its id on when it is claimed. MailboxPopupUI calls
 * Init with a callback and then UpdateContentUI with the message. A press on the row's own button
 * goes through UIOnClaimRewardButton, whereas claiming all calls ClaimedReward directly, so that
 * the popup can report the ids together.
 */
using System.Globalization;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;

namespace QuorVale.Screens.Mail;

/// <summary>One message in the mailbox.</summary>
public sealed class ItemMailUI : QuorBehaviour
{
    private Action<IReadOnlyList<string>>? _onClaimReward;

    public required Label Title { get; init; }
    public required Label Date { get; init; }
    public required Label Description { get; init; }
    public required Button ClaimButton { get; init; }
    public required Transform RootRewardGroup { get; init; }
    public required ItemRewardUI RewardUITemplate { get; init; }

    /// <summary>Rewards stay wrapped in the mailbox: every one shows this picture.</summary>
    public required Sprite TempSprite { get; init; }

    public bool HasClaimedReward { get; private set; }

    public string RewardMessageId { get; private set; } = string.Empty;

    /// <summary>
    /// The invariant culture keeps the slashes, which a custom format otherwise replaces with the
    /// culture's own date separator.
    /// </summary>
    public static string ConvertTimestampToDateStr(long seconds) =>
        TimeStamp.DateTimeFromLocalSeconds(seconds).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    public void Init(Action<IReadOnlyList<string>> callback) => _onClaimReward = callback;

    public void UpdateContentUI(RewardMessage message)
    {
        (RewardMessageId, Title.Text, Description.Text) = (message.Info.Id, message.Info.Title, message.Info.Content);
        Date.Text = $"Exp: {ConvertTimestampToDateStr(message.Info.Expiry)}";
        // A message without rewards has nothing to claim, so its button is hidden.
        ClaimButton.SetActive(message.Rewards.Count > 0);
        // Icons are only added and none are removed, so a row is to be filled once.
        foreach (var (id, amount) in message.Rewards)
        {
            RewardUITemplate.Instantiate(RootRewardGroup).Init(LookUpRewardItem(id), amount);
        }
    }

    public Sprite LookUpRewardItem(string itemId) => TempSprite;

    public void UIOnClaimRewardButton()
    {
        // The row is marked before the callback runs, so its button is already disabled by then.
        var id = ClaimedReward();
        _onClaimReward?.Invoke([id]);
    }

    /// <summary>Marks the row as claimed, and gives its message's id.</summary>
    public string ClaimedReward()
    {
        (HasClaimedReward, ClaimButton.Interactable) = (true, false);
        return RewardMessageId;
    }
}
