/*
 * Leads from the mode page to the tour carousel or back out. QuorAwake gives the campaign button
 * OnPVEClicked and lets back and home share CloseUI, so both just close this page.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Campaign;

/// <summary>The choice of how to play. Only the campaign is open.</summary>
public sealed class PlayModeUI : UIModal
{
    public required Button ButtonPVE { get; init; }

    public required Button ButtonPVP { get; init; }

    public required Button ButtonEvent { get; init; }

    public required Button CloseButton { get; init; }

    public required Button HomeButton { get; init; }

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    public void OnPVEClicked()
    {
        // Cleared before the carousel opens, so that a read during the opening sees false.
        CampaignData.IsLoadingToCampaign = false;
        CommonSceneAndTemplateRef.TourSelectionPopup.OpenAsync<TourSelectionUI>(Transform.Parent).Forget();
    }

    public void CloseUI() => this.CloseSelf();

    protected override void QuorAwake()
    {
        base.QuorAwake();
        ButtonPVE.Clicked.AddListener(OnPVEClicked);
        CloseButton.Clicked.AddListener(CloseUI);
        HomeButton.Clicked.AddListener(CloseUI);
    }
}
