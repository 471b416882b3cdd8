using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>The five tabs along the bottom, which open and close their pages in place.</summary>
public sealed class NavigationBarUI : QuorBehaviour
{
    public const int BASE_PAGE_INDEX = 0;
    public const int TEAM_PAGE_INDEX = 1;
    public const int HOME_PAGE_INDEX = 2;
    public const int CLAN_PAGE_INDEX = 3;
    public const int SHOP_PAGE_INDEX = 4;

    private const float SlideSeconds = 0.15f;
    private const float BlinkSeconds = 0.055f;
    private const float BlinkAlpha = 0.135f;
    private const float BlinkScale = 0.99f;

    private UIModal? _wantedPage;
    private UIModal? _openPage;
    private bool _isTurningPage;

    public required IReadOnlyList<NavigationButtonUI> TogglesBar { get; init; }

    /// <summary>The page of each tab; two tabs may share one.</summary>
    public required IReadOnlyList<UIModal> AllPage { get; init; }

    public required Graphic BGSelected { get; init; }

    public required SceneNode ArrowUpgradeTeamManagement { get; init; }

    public required SceneNode ArrowUpgradeLevel { get; init; }

    public required SceneNode ArrowUpgradeRank { get; init; }

    public int CurrentToggleSelectedIndex { get; private set; } = HOME_PAGE_INDEX;

    public int PreviousSelectedIndex { get; private set; } = HOME_PAGE_INDEX;

    [QuorDependency] private TeamManagementUIModal Team { get => Injected(field); set; }

    public void OpenHomeUI() => OnHomeToggle(true);

    public void OpenShopUI() => OnShopToggle(true);

    public void OnBaseToggle(bool isOn) => OnToggle(isOn, BASE_PAGE_INDEX);

    public void OnTeamToggle(bool isOn) => OnToggle(isOn, TEAM_PAGE_INDEX);

    public void OnHomeToggle(bool isOn) => OnToggle(isOn, HOME_PAGE_INDEX);

    public void OnClanToggle(bool isOn) => OnToggle(isOn, CLAN_PAGE_INDEX);

    public void OnShopToggle(bool isOn) => OnToggle(isOn, SHOP_PAGE_INDEX);

    /// <summary>Closes whatever lies over the tabs, the recruit scene included, and opens the shop.</summary>
    public async Task GoToShop()
    {
        var recruitScene = Scenes.Find(CommonSceneAndTemplateRef.GachaDetailScene);
        if (recruitScene is not null)
        {
            HomeEvents.OnCloseGachaScene.Raise();
        }

        await UIModalHostManager.CloseAllModalAsync();
        if (recruitScene is not null)
        {
            GameAssets.UnLoadSceneAsync(CommonSceneAndTemplateRef.GachaDetailSceneRef).Forget();
        }

        OpenShopUI();
    }

    public bool IsDiff(int index) => index != CurrentToggleSelectedIndex;

    public void GotoScreen(int screenIndex)
    {
        if (IsDiff(screenIndex))
        {
            (PreviousSelectedIndex, CurrentToggleSelectedIndex) = (CurrentToggleSelectedIndex, screenIndex);
            SetSelectToggle(screenIndex);
        }
    }

    public void SetSelectToggle(int index)
    {
        foreach (var (at, tab) in TogglesBar.Index())
        {
            tab.SetActiveToggle(at == index);
        }

        PlayMoveSelectedBgVfx(index);
        TogglesBar[CurrentToggleSelectedIndex].PlayFadeVfx(isFadeIn: true);
        TogglesBar[PreviousSelectedIndex].PlayFadeVfx(isFadeIn: false);
    }

    public void OpenOnlyUI(UIModal modal)
    {
        _wantedPage = modal;
        TurnPages().Forget();
    }

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        Action<bool>[] handlers = [OnBaseToggle, OnTeamToggle, OnHomeToggle, OnClanToggle, OnShopToggle];
        foreach (var (index, tab) in TogglesBar.Index())
        {
            tab.ToggleBtn.ValueChanged.AddListener(handlers[index]);
        }
    }

    protected override void OnDependenciesReady()
    {
        Subscribe<BaseballerUpgrade>(_ => RefreshUpgradeMarkers());
        Subscribe<InGameShareData.CurrencyData>(_ => RefreshUpgradeMarkers());
    }

    protected override void OnStart()
    {
        foreach (var page in AllPage)
        {
            page.SetActiveRenderAndInput(false);
        }

        // The bar starts on its tab as it stands: none of the tab animations plays.
        TogglesBar[CurrentToggleSelectedIndex].SetActiveToggle(true);
        TogglesBar[CurrentToggleSelectedIndex].StandRaised();
        OpenOnlyUI(AllPage[CurrentToggleSelectedIndex]);
        RefreshUpgradeMarkers();
    }

    /// <summary>A tab turned on that is not the current one becomes current, and its page the only one open.</summary>
    private void OnToggle(bool isOn, int index)
    {
        if (isOn && IsDiff(index))
        {
            GotoScreen(index);
            OpenOnlyUI(AllPage[index]);
        }
    }

    /// <summary>
    /// One turn at a time, so that the last tab asked for is the one that stays, however fast they were pressed. With every open and
    /// close started at once, quick taps could leave an earlier tab's page up under the mark of the last, or no page at all: a
    /// screen that says something false.
    /// </summary>
    private async Task TurnPages()
    {
        if (_isTurningPage)
        {
            return;
        }

        _isTurningPage = true;
        try
        {
            while (this.IsAlive() && _wantedPage is { } next && next != _openPage)
            {
                var previous = _openPage;
                _openPage = next;
                // Over the other pages, and still under the bars and the screens opened over them.
                next.Transform.SiblingIndex = AllPage.Max(page => page.Transform.SiblingIndex);
                await next.OpenAsync();
                await (previous.IsAlive() ? previous.CloseAsync() : Task.CompletedTask);
            }
        }
        finally
        {
            _isTurningPage = false;
        }
    }

    private void PlayMoveSelectedBgVfx(int index) => Tween.Sequence()
        .Append(BGSelected.MoveTo(
            BGSelected.Transform.Position with { X = TogglesBar[index].Transform.Position.X },
            SlideSeconds).Eased(Ease.OutCirc))
        .Join(BGSelected.ScaleTo(BlinkScale, BlinkSeconds))
        .Join(BGSelected.FadeTo(BlinkAlpha, BlinkSeconds))
        .Insert(SlideSeconds - BlinkSeconds, BGSelected.FadeTo(1, BlinkSeconds))
        .Insert(SlideSeconds - BlinkSeconds, BGSelected.ScaleTo(1, BlinkSeconds));

    /// <summary>With nothing to upgrade only the tab's marker goes; the level and rank marks under it stay as they were.</summary>
    private void RefreshUpgradeMarkers()
    {
        var isAvailable = Team.IsUpgradeBaseballerAvailable(out var isUpgradeLevel);
        ArrowUpgradeTeamManagement.SetActive(isAvailable);
        if (isAvailable)
        {
            ArrowUpgradeLevel.SetActive(isUpgradeLevel);
            ArrowUpgradeRank.SetActive(!isUpgradeLevel);
        }
    }
}
