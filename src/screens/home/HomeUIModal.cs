/*
 * Opens the popups that the home page leads to, all under the page's parent. BtnPlay opens the
 * play mode popup; entering a match and opening the level map are separate public methods. On
 * waking, the page registers itself in LocalContext and only then tells the tutorial that home is
 * there.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>The home tab: the way to the campaign and to recruiting.</summary>
public sealed class HomeUIModal : UIModal
{
    private readonly LazyDataInlet<HomeShareData.TourItemSelectData> _tourItemDataInlet = new();

    public required Button BtnPlay { get; init; }

    public bool IsClickButton { get; private set; }

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    /// <summary>The parent of this page, under which the screens opened from home stand over the bars.</summary>
    private Transform? ScreenRoot => Transform.Parent;

    public Task OnOpenPlayMode() => CommonSceneAndTemplateRef.PlayModePopup.OpenAsync<UIModal>(ScreenRoot);

    public void OpenRecruitmentUI() => OnOpenRecruitmentUIAsync().Forget();

    public Task OnOpenRecruitmentUIAsync() => CommonSceneAndTemplateRef.PlayerRecruitmentPopup.OpenAsync<UIModal>(ScreenRoot);

    /// <summary>Loads a match against whichever opponent was chosen last.</summary>
    public async Task OnPlayGame()
    {
        if (!IsClickButton)
        {
            // Set before the first await, so a second call while the match loads does nothing.
            // This class never sets it back to false.
            IsClickButton = true;
            SceneChanges.ShowMatchIntro();
            await SceneChanges.EnterMatch();
        }
    }

    public Task LoadToLevelSelectionUI()
    {
        // The opening is started but not awaited, so the current tour goes into the inlet without
        // waiting for the popup to finish. With no tour data the inlet is left as it was, and the
        // map opens all the same.
        var opening = OpenLevelMapUI();
        if (CampaignData.GetBlueprint().GetTourData(CampaignData.GetCurrentTourID()) is { } tour)
        {
            _tourItemDataInlet.UpdateValue(new(tour.TourId, tour.Level));
        }

        return opening;
    }

    public Task OpenLevelMapUI()
    {
        // Set before the popup is opened, so the flag already holds while it loads.
        CampaignData.IsLoadingToCampaign = true;
        return CommonSceneAndTemplateRef.LevelSelectionPopup.OpenAsync<UIModal>(ScreenRoot);
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        BtnPlay.Clicked.AddListener(() => OnOpenPlayMode().Forget());
        LocalContext.Register(this);
        TutorialManager.Instance.UpdateData();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_HOME);
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.ENVIROMENT_HOME);
    }

    protected override Task PopulateDataAsync(IScreenData? data) => Wait.NextFrame();
}
