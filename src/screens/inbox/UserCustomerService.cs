using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Mail;

/// <summary>Collects the inbox's gifts as soon as the player is home, and shows them one after another.</summary>
public sealed class UserCustomerService : QuorBehaviour
{
    public const int CODE_SUCUESS_CLAIM_REWARD = 0;
    public const int CODE_FAILED_CLAIM_REWARD_WRONG_ID = 1;
    public const int CODE_FAILED_CLAIM_REWARD_HAS_CLAIMED = 2;

    private bool _isOpeningMailbox;

    public RewardPopupUI? LastRewardPopupUI { get; private set; }

    public MailboxPopupUI? CurrentMailBoxPopUp { get; private set; }

    [QuorDependency] private MailboxService MailboxService { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }

    /// <summary>Everything is credited before the first popup opens, so leaving early loses nothing.</summary>
    public async Task ShowRewardPopUpUIAsync()
    {
        var listed = await MailboxService.GetInboxListFromServer();
        if (listed.Count == 0 || await ClaimRewardsByIdsHandlerAsync(listed.Keys) is not { } collected)
        {
            return;
        }

        foreach (var id in collected.Where(listed.ContainsKey).TakeWhile(_ => !IsDestroyed))
        {
            await Present(listed[id]);
        }

        await UIModalHostManager.CloseModalAsync(LastRewardPopupUI);
    }

    /// <summary>The ids of the messages that were collected; null when the call failed.</summary>
    public async Task<List<string>?> ClaimRewardsByIdsHandlerAsync(IEnumerable<string> ids)
    {
        var result = await MailboxService.ProcessInboxCollectAsync(ids);
        if (!result.Succeeded)
        {
            return null;
        }

        var collected = result.ResponseData.Message.Where(message => message.Code == CODE_SUCUESS_CLAIM_REWARD).ToList();
        collected.ForEach(message => UpdatePlayerDataCurrencyHandler(message.Rewards));
        return collected.ConvertAll(message => message.Id);
    }

    public void UpdatePlayerDataCurrencyHandler(IEnumerable<Any> rewards) =>
        PlayerDataCurrencies.Grant(rewards, GameConst.CurrencySectionName.OTHER);

    // The mail button opens this. Without the flag, a second tap while the list is still on its way would ask the server again
    // and open the inbox twice, the second popup closing the first as it comes up.
    public async Task ShowMailBoxPopUpUIAsync()
    {
        if (_isOpeningMailbox)
        {
            return;
        }

        _isOpeningMailbox = true;
        try
        {
            await OpenMailbox(await MailboxService.GetInboxListFromServer());
        }
        finally
        {
            _isOpeningMailbox = false;
        }
    }

    public void OnClaimRewardByIds(IReadOnlyList<string> ids) => ClaimRewardsByIdsHandlerAsync(ids).Forget();

    /// <summary>A message that could not be marked stays unread, which is not worth telling the player.</summary>
    public Task InboxReadAsync(IEnumerable<string> rewardMessageIds) => MailboxService.ProcessInboxReadAsyn(rewardMessageIds);

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady() => ShowRewardPopUpUIAsync().Forget();

    private async Task Present(RewardMessage message)
    {
        if (!LastRewardPopupUI.IsAlive())
        {
            LastRewardPopupUI = await new UIModalHostRequestData<RewardPopupUI>().SetAsset(CommonSceneAndTemplateRef.RewardPopUpUI)
                .SetRoot(Transform).SetKeepPreviousModalOpen(true).OpenAsync();
        }

        if (LastRewardPopupUI.IsAlive())
        {
            LastRewardPopupUI.SetActive(true);
            LastRewardPopupUI.SetData(message);
        }

        await Wait.Until(() => !LastRewardPopupUI.IsAlive() || LastRewardPopupUI.IsCloseTimelineEnd);
    }

    private async Task OpenMailbox(IReadOnlyDictionary<string, RewardMessage> messages)
    {
        if (IsDestroyed)
        {
            return;
        }

        CurrentMailBoxPopUp = await CommonSceneAndTemplateRef.MailboxPopupUI.OpenAsync<MailboxPopupUI>(Transform, keepPrevious: false);
        CurrentMailBoxPopUp?.Init(OnClaimRewardByIds);
        CurrentMailBoxPopUp?.UpdateContentUI(messages);
    }
}
