/*
 * Fills the mailbox with one row per message and passes claimed ids to OnClaimReward. A row
 * reports its own id through the callback it is given, and the claim-all button gathers the ids of
 * the rows that are still unclaimed.
 */
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Mail;

/// <summary>Lists the inbox's messages, to be claimed singly or all at once.</summary>
public sealed class MailboxPopupUI : UIModal
{
    private readonly List<ItemMailUI> _rows = [];

    public required Transform RootItemMail { get; init; }
    public required ItemMailUI ItemMailUITemplate { get; init; }
    public required Button ClaimButton { get; init; }

    /// <summary>Hears the ids of the messages that the player claims.</summary>
    public Action<IReadOnlyList<string>>? OnClaimReward { get; set; }

    public void Init(Action<IReadOnlyList<string>> callback) => OnClaimReward = callback;

    public void UpdateContentUI(IReadOnlyDictionary<string, RewardMessage> messages)
    {
        foreach (var message in messages.Values)
        {
            var row = ItemMailUITemplate.Instantiate(RootItemMail);
            // OnClaimReward is read when the player claims, so a callback that is set later still
            // counts.
            row.Init(ids => OnClaimReward?.Invoke(ids));
            row.UpdateContentUI(message);
            _rows.Add(row);
        }

        ClaimButton.Interactable = messages.Count > 0;
    }

    public void UIOnClaimAllButtonClicked()
    {
        // ClaimedReward also marks the row, so a second press finds no rows left and passes an
        // empty list.
        List<string> ids = [.. _rows.Where(row => !row.HasClaimedReward).Select(row => row.ClaimedReward())];
        OnClaimReward?.Invoke(ids);
    }

    public void UIOnCloseButtonClicked() => this.CloseSelf();
}
