using QuorVale.Core;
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
    private bool _isClaiming;

    public required Button Button { get; init; }

    public required Image Chest { get; init; }

    public required ProgressBar Bar { get; init; }

    public required SceneNode GroupSliderProgress { get; init; }

    public required SceneNode GroupCompleteProgress { get; init; }

    public required Label TextClaimReward { get; init; }

    public required Label TextStarProgress { get; init; }

    public required string TextPressToClaim { get; init; }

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
        if (!_isClaiming && IsClaimable)
        {
            ClaimStarReward(_tourId).Forget();
        }
    }

    protected override void QuorAwake() => Button.Clicked.AddListener(ClaimReward);

    /// <summary>A claim made on the map must also show on the tour's card beneath it.</summary>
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
        GroupSliderProgress.SetActive(!isClaimed && !IsClaimable);
        GroupCompleteProgress.SetActive(isClaimed || IsClaimable);
        TextStarProgress.SetActive(!isClaimed);
        TextClaimReward.Text = isClaimed ? "Claimed" : TextPressToClaim;
        (Chest.Greyscale, Button.Interactable) = (isClaimed, IsClaimable);
    }

    private async Task ClaimStarReward(string tourId)
    {
        _isClaiming = true;
        var result = await BattleServiceManager.SendRequestClaimStarRewards(tourId);
        _isClaiming = false;
        var root = GameVariables.RootCanvasHome.Value;
        if (result is null)
        {
            await CommonSceneAndTemplateRef.ShowDialogue(root, "Error!", "An error occurred.\nPlease check again.");
            return;
        }

        CampaignData.SetClaimTourReward(tourId, true);
        var rewards = PlayerDataCurrencies.Grant(result.Require().Awards, GameConst.CurrencySectionName.OTHER);
        new LazyDataInlet<Claimed>().UpdateValue(new());
        await RewardsUI.ShowAsync(root, ListRewardDatas.Of(rewards));
    }

    private sealed record Claimed;
}
