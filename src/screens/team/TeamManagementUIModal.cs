using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>The Team tab: it holds the formation page, turns to the other two pages, and uploads what was edited.</summary>
public sealed class TeamManagementUIModal : UIModal
{
    public const string KEY_SUBSTITUTE_WARNING = "SubstituteWarningPopup";

    public required TeamFormationUIModal FormationPage { get; init; }

    /// <summary>Home's top bar, which makes way for the team's header.</summary>
    public HudUI? HudUI { get; init; }

    public TransformVariable VarHomeRootUI { get; init; } = GameVariables.RootCanvasHome;

    /// <summary>A formation page that another screen has opened; while it exists, the other pages lead back to it.</summary>
    [Transient]
    public TeamFormationUIModal? VisitingPage { get; set; }

    /// <summary>
    /// The page that the reserves swap, the closing of the reserves and batting pages and the locker room's refresh reach. Sent always
    /// to the Team tab's own page, a reserve swapped in over the level screen would wait on that hidden page, and the edit team in view
    /// would never take him: a screen that says something false about the player's own career (the swap he made is not on his team).
    /// </summary>
    public TeamFormationUIModal TeamFormationUIModal => VisitingPage.IsAlive() ? VisitingPage : FormationPage;

    public TeamReservesUIModal? TeamReservesUIModal { get; private set; }

    public TeamUIBattingOrderPage? TeamUIBattingOrderPage { get; private set; }

    /// <summary>From the request for the reserves page until it has closed.</summary>
    public bool IsReservesOpen { get; private set; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private NavigationBarUI NavigationBar { get => Injected(field); set; }

    private UIModal PageUnderReserves => (UIModal?)TeamUIBattingOrderPage ?? TeamFormationUIModal;

    /// <summary>The last word of a club's name, or all that comes before it.</summary>
    public static string GetTeamName(string fullName, bool isFirstName) =>
        isFirstName ? string.Join(' ', fullName.Split(' ')[..^1]) : fullName.Split(' ')[^1];

    public override Task<UIModal> OpenAsync()
    {
        HudUI?.SetActive(false);
        FormationPage.SetupFieldInformation();
        return base.OpenAsync();
    }

    public override Task<UIModal> CloseAsync()
    {
        HudUI?.SetActive(true);
        CheckSendUpdateFormationApiAsync().Forget();
        return base.CloseAsync();
    }

    public void InOnPressClose() => CloseAsync().Forget();

    /// <summary>
    /// Presets that the server did not take stay pending, and the next close sends them again. Dropped with the failed upload, they
    /// would stay edited in this game only: the server would keep the old team, and the next start would bring it back.
    /// </summary>
    public async Task CheckSendUpdateFormationApiAsync()
    {
        var (player, edited) = (Player, Player.GetListModifiedFormationIndex().ToList());
        if (edited.Count == 0)
        {
            return;
        }

        edited.ForEach(index => player.GetFormationAtIndex(index).Index = index);
        var request = new BaseballerFormationUpdateRequestProto
        {
            Formations = { edited.Select(index => player.GetFormationAtIndex(index).Clone()) },
        };
        player.ResetModifiedFormationList();
        if (!(await ServerCall.Send<BaseResponseProto>(ServiceCodes.FormationUpdate, "API Update Formation", request)).Succeeded)
        {
            // Marked again, so that the next close or start sends them. Left unmarked after a failure, they would live only in this
            // copy of the record, and the server's formations would replace the edit at the next start: a lost team edit, lost data,
            // and meanwhile a Team tab that shows a team the server does not hold.
            edited.ForEach(player.MarkFormationAsModified);
        }
    }

    public async Task ShowSubstituteWarning(Action? onOk, Action? onClose = null)
    {
        if (GameHost.Preferences.GetInt(KEY_SUBSTITUTE_WARNING) != 0
            || !TutorialManager.CheckCompletedTask(GameConst.FTUETrigger.UNLOCK_SUBSTITUTE_WARNINGPOPUP_AFTER_FTUE))
        {
            onOk?.Invoke();
            return;
        }

        var popup = await new UIModalHostRequestData<SubstituteWarningPopup>()
            .SetAsset(CommonSceneAndTemplateRef.SubstituteWarningPopup).SetRoot(VarHomeRootUI.Value).OpenAsync();
        popup?.ShowUI(onOk, onClose);
    }

    public async Task OpenReservesPage()
    {
        IsReservesOpen = true;
        TeamReservesUIModal = await CommonSceneAndTemplateRef.TeamReservesUIModal.OpenAsync<TeamReservesUIModal>(VarHomeRootUI.Value);
        IsReservesOpen = TeamReservesUIModal is not null;
        TeamReservesUIModal?.RefreshBaseballUpgrade();
        PageUnderReserves.SetActiveRenderAndInput(!IsReservesOpen);
    }

    public async Task CloseReservesPage(bool isDoIntroPreviousPage)
    {
        if (TeamReservesUIModal is not { } page)
        {
            return;
        }

        TeamReservesUIModal = null;
        PageUnderReserves.SetActiveRenderAndInput(true);
        if (isDoIntroPreviousPage)
        {
            PageUnderReserves.OpenAsync().Forget();
        }

        await UIModalHostManager.CloseCurrentModalAsync(page);
        IsReservesOpen = false;
    }

    public async Task OpenBattingOrderPage()
    {
        TeamUIBattingOrderPage = await CommonSceneAndTemplateRef.TeamUIBattingOrderPage.OpenAsync<TeamUIBattingOrderPage>(
            VarHomeRootUI.Value);
        TeamUIBattingOrderPage?.RefreshBaseballUpgrade();
        TeamFormationUIModal.SetActiveRenderAndInput(TeamUIBattingOrderPage is null);
    }

    /// <summary>Starts the page's close and the formation page's intro, and gives the close to wait for.</summary>
    public Task CloseBattingOrderPage()
    {
        if (TeamUIBattingOrderPage is not { } page)
        {
            return Task.CompletedTask;
        }

        var closing = UIModalHostManager.CloseCurrentModalAsync(page);
        TeamFormationUIModal.SetActiveRenderAndInput(true);
        TeamFormationUIModal.SetupFieldInformation();
        TeamFormationUIModal.OpenAsync().Forget();
        TeamUIBattingOrderPage = null;
        return closing;
    }

    public async Task InOnPressHomeButton()
    {
        CloseBattingOrderPage().Forget();
        await CloseReservesPage(isDoIntroPreviousPage: true);

        // Every modal goes too: a formation page that the level screen opened for its edit team stands over the level screen, and
        // the home tab alone would leave the player on that page, the level screen beneath it, after pressing home: a Home button
        // that does not go home, a failure reported as success.
        await UIModalHostManager.CloseAllModalAsync();
        NavigationBar.OpenHomeUI();
    }

    public async Task OnClickSwapBaseballerByReserves(string baseBallerId)
    {
        CloseBattingOrderPage().Forget();
        TeamFormationUIModal.OnClickSwapBaseballerByReserves(baseBallerId);
        await CloseReservesPage(isDoIntroPreviousPage: false);
    }

    /// <summary>A star-up takes precedence over a level-up.</summary>
    public bool CanUpgradeBaseballer(string baseballerID, out bool isUpgradeLevel)
    {
        isUpgradeLevel = !Baseballers.CanUpgradeStarBaseballer(baseballerID);
        return !isUpgradeLevel || Baseballers.CanUpgradeLevelBaseballer(baseballerID);
    }

    public bool IsUpgradeBaseballerAvailable(out bool isUpgradeLevel)
    {
        var owned = Player.PlayerData.ListBaseballers.Keys;
        isUpgradeLevel = !owned.Any(Baseballers.CanUpgradeStarBaseballer);
        return !isUpgradeLevel || owned.Any(Baseballers.CanUpgradeLevelBaseballer);
    }

    /// <summary>The strength of the whole roster, not only of those who play.</summary>
    public int GetTeamScore() => Player.PlayerProto.Team.Baseballers.GetTeamStrength();

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        if (Player.CheckRestoreFormation())
        {
            CheckSendUpdateFormationApiAsync().Forget();
        }
    }
}
