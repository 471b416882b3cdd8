using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Mail;

/// <summary>Lists the inbox's messages, to be claimed singly or all at once.</summary>
public sealed class MailboxPopupUI : UIModal
{
    private readonly List<ItemMailUI> _rows = [];
    private Action<IReadOnlyList<string>>? _onClaimReward;

    public required Transform RootItemMail { get; init; }
    public required ItemMailUI ItemMailUITemplate { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneNode EmptyNotice { get; init; }

    /// <param name="callback">Hears the ids of the messages that the player claims.</param>
    public void Init(Action<IReadOnlyList<string>> callback) => _onClaimReward = callback;

    public void UpdateContentUI(IReadOnlyDictionary<string, RewardMessage> messages)
    {
        foreach (var message in messages.Values)
        {
            var row = ItemMailUITemplate.Instantiate(RootItemMail);
            row.Init(ids => _onClaimReward?.Invoke(ids));
            row.UpdateContentUI(message);
            _rows.Add(row);
        }

        ClaimButton.Interactable = messages.Count > 0;
        EmptyNotice.SetActive(_rows.Count == 0);
    }

    public void UIOnClaimAllButtonClicked()
    {
        List<string> ids = [.. _rows.Where(row => !row.HasClaimedReward).Select(row => row.ClaimedReward())];
        _onClaimReward?.Invoke(ids);
    }

    public void UIOnCloseButtonClicked() => this.CloseSelf();
}
