using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Campaign;

/// <summary>Shows how near a tour's stars are to its reward, and claims the reward once they suffice.</summary>
public sealed class TourStarReward : QuorBehaviour
{
    public const string FormatTextStar = "<sprite=6> {0}/{1}";

    private string _tourId = string.Empty;

    /// <summary>Set by the first press and never cleared: this chest sends one claim while it stands, whatever the answer.</summary>
    private bool _isClickClaim;

    public required Button Button { get; init; }

    public required Image Chest { get; init; }

    public required ProgressBar Bar { get; init; }

    public required SceneNode GroupSliderProgress { get; init; }

    public required SceneNode GroupCompleteProgress { get; init; }

    public required Label TextClaimReward { get; init; }

    public required Label TextStarProgress { get; init; }

    public required string TextPressToClaim { get; init; }

    /// <summary>
    /// The tour card's chest differs from the map's in two ways. It can be pressed while the stars are still short, and the press
    /// then claims nothing; the map's can be pressed only once the stars suffice. And once they suffice it counts them as the
    /// threshold over itself, where the map's counts every star won.
    /// </summary>
    public bool IsOnTourCard { get; init; }

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }

    private bool IsClaimable => CampaignData.IsCanClaimReward(_tourId) && !CampaignData.IsClaimedStarReward(_tourId);

    public void Show(string tourId)
    {
        _tourId = tourId;
        if (DependenciesReadied)
        {
            UpdateGroupStarRewards();
        }
    }

    public void ClaimReward()
    {
        if (_isClickClaim)
        {
            return;
        }

        _isClickClaim = true;
        if (IsClaimable)
        {
            ClaimStarReward(_tourId).Forget();
        }
    }

    protected override void QuorAwake() => Button.Clicked.AddListener(ClaimReward);

    /// <summary>
    /// A claim made on the map also redraws the tour's card beneath it, and every other chest that stands. Left as it was, the card
    /// would say "Press To Claim" for a reward already claimed: a screen that says something false about the player's own career.
    /// </summary>
    protected override void OnDependenciesReady() => Subscribe<Claimed>(_ => UpdateGroupStarRewards());

    protected override void OnStart() => UpdateGroupStarRewards();

    private void UpdateGroupStarRewards()
    {
        if (_tourId.Length == 0)
        {
            return;
        }

        var (stars, threshold) = (CampaignData.GetStarOfTour(_tourId), CampaignData.GetBlueprint().GetStarThresoldInTour(_tourId));
        var isClaimed = CampaignData.IsClaimedStarReward(_tourId);
        Bar.Value = threshold > 0 ? (float)stars / threshold : 1;
        Bar.Label.Text = TextStarProgress.Text = string.Format(FormatTextStar, stars, threshold);
        if (IsOnTourCard && stars >= threshold)
        {
            TextStarProgress.Text = string.Format(FormatTextStar, threshold, threshold);
        }

        GroupSliderProgress.SetActive(!isClaimed && !IsClaimable);
        GroupCompleteProgress.SetActive(isClaimed || IsClaimable);
        TextStarProgress.SetActive(!isClaimed);
        TextClaimReward.Text = isClaimed ? "Claimed" : TextPressToClaim;
        (Chest.Greyscale, Button.Interactable) = (isClaimed, !isClaimed && (IsClaimable || IsOnTourCard));
    }

    private async Task ClaimStarReward(string tourId)
    {
        var result = await BattleServiceManager.SendRequestClaimStarRewards(tourId);
        var root = GameVariables.RootCanvasHome.Value;
        if (result is null)
        {
            await CommonSceneAndTemplateRef.ShowError(root);
            return;
        }

        CampaignData.SetClaimTourReward(tourId, true);

        // The awards go into the player's balances and roster at once. Left out, the chest's gold and baseballers would be missing
        // from every screen until the next start reloads the record, a balance that the server does not hold and a baseballer he
        // holds missing from his team, and a purchase made meanwhile would be checked against too little.
        var rewards = PlayerDataCurrencies.Grant(await ReadAwards(result, root), GameConst.CurrencySectionName.OTHER);
        new LazyDataInlet<Claimed>().UpdateValue(new());
        await RewardsUI.ShowAsync(root, ListRewardDatas.Of(rewards));
    }

    /// <summary>The awards that the answer names; none, after the error message, when its data cannot be read.</summary>
    /// <remarks>
    /// A reading of two passages: the description of the claim's answer has an unreadable answer open the rewards screen with
    /// empty lists and names no dialog, while this screen's own claim opens its error dialog first. The claim is this screen's
    /// member, so the screen's form holds: the error dialog, then the empty rewards screen.
    /// </remarks>
    private static async Task<IReadOnlyList<Any>> ReadAwards(ServiceCallResult<Empty> result, Transform? root)
    {
        try
        {
            return CampaignClaimRewardResponseProto.Parser.ParseFrom(result.Succeeded ? result.BaseResponseData.Data : ByteString.Empty).Awards;
        }
        catch (InvalidProtocolBufferException)
        {
            await CommonSceneAndTemplateRef.ShowError(root);
            return [];
        }
    }

    private sealed record Claimed;
}
