/*
 * Runs the inbox in the home scene along two paths. When the dependencies are ready, it lists the
 * unclaimed messages, collects them in one call, credits their rewards and presents them in turn
 * in one reused RewardPopupUI. The other path opens a MailboxPopupUI with the list and collects
 * only what the player claims there. Both credit through ClaimRewardsByIdsHandlerAsync.
 */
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

    private readonly TaskTokenHelper _cancelToken = new();

    public RewardPopupUI? LastRewardPopupUI { get; private set; }

    public MailboxPopupUI? CurrentMailBoxPopUp { get; private set; }

    [QuorDependency] private MailboxService MailboxService { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }

    /// <summary>Everything is credited before the first popup opens, so leaving early loses nothing.</summary>
    public async Task ShowRewardPopUpUIAsync()
    {
        var listed = await MailboxService.GetInboxListFromServer();
        // The left test runs first, so an empty inbox sends no collect request. A failed collect
        // gives null and ends here too, with no popup.
        if (listed.Count == 0 || await ClaimRewardsByIdsHandlerAsync(listed.Keys) is not { } collected)
        {
            return;
        }

        // The ids come from the server's reply, and one that was not listed has no message to
        // show. The query is lazy, so IsDestroyed is tested again before each popup and not just
        // once at the start.
        foreach (var id in collected.Where(listed.ContainsKey).TakeWhile(_ => !IsDestroyed))
        {
            await Present(listed[id]);
        }

        // Claiming only hides the popup, so it has to be closed here once the last message is
        // done.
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

        // The call as a whole can succeed while single messages are refused, so each message's own
        // code decides. With codes 0, 2 and 0, the first and third are credited and returned.
        var collected = result.ResponseData.Message.Where(message => message.Code == CODE_SUCUESS_CLAIM_REWARD).ToList();
        collected.ForEach(message => UpdatePlayerDataCurrencyHandler(message.Rewards));
        return collected.ConvertAll(message => message.Id);
    }

    public void UpdatePlayerDataCurrencyHandler(IEnumerable<Any> rewards) =>
        PlayerDataCurrencies.Grant(rewards, GameConst.CurrencySectionName.OTHER);

    public async Task ShowMailBoxPopUpUIAsync() => await OpenMailbox(await MailboxService.GetInboxListFromServer());

    public void OnClaimRewardByIds(IReadOnlyList<string> ids) => ClaimRewardsByIdsHandlerAsync(ids).Forget();

    public async Task InboxReadAsync(IEnumerable<string> rewardMessageIds)
    {
        if ((await MailboxService.ProcessInboxReadAsyn(rewardMessageIds)).FailureInfo is { } failure)
        {
            OnProcessServiceFailed(failure.Message);
        }
    }

    /// <summary>A message that could not be marked stays unread, which is not worth telling the player.</summary>
    public void OnProcessServiceFailed(string? error)
    {
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady() => ShowRewardPopUpUIAsync().Forget();

    protected override void QuorOnDisable() => _cancelToken.ClearRunningTasks();

    private async Task Present(RewardMessage message)
    {
        // The first message opens the popup and later ones find it alive but hidden, which is why
        // it is set active again below.
        if (!LastRewardPopupUI.IsAlive())
        {
            LastRewardPopupUI = await new UIModalHostRequestData<RewardPopupUI>().SetAsset(CommonSceneAndTemplateRef.RewardPopUpUI)
                .SetRoot(Transform).SetKeepPreviousModalOpen(true).OpenAsync();
        }

        // Tested again because opening is awaited and may not leave a live popup behind.
        if (LastRewardPopupUI.IsAlive())
        {
            LastRewardPopupUI.SetActive(true);
            LastRewardPopupUI.SetData(message);
        }

        // Holds back the next message until this one is claimed and its pause is over. SetData has
        // just cleared the flag, so the previous claim cannot end this wait. A popup that is gone
        // also ends it, since its flag would never be set.
        await Wait.Until(() => !LastRewardPopupUI.IsAlive() || LastRewardPopupUI.IsCloseTimelineEnd, _cancelToken.Token);
    }

    private async Task OpenMailbox(IReadOnlyDictionary<string, RewardMessage> messages)
    {
        // This object may have been destroyed while the list was being fetched, and the popup
        // needs its Transform as a parent.
        if (IsDestroyed)
        {
            return;
        }

        CurrentMailBoxPopUp = await CommonSceneAndTemplateRef.MailboxPopupUI.OpenAsync<MailboxPopupUI>(Transform, keepPrevious: false);
        CurrentMailBoxPopUp?.Init(OnClaimRewardByIds);
        CurrentMailBoxPopUp?.UpdateContentUI(messages);
    }
}
