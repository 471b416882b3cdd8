using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Team;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Shows one owned baseballer at a time, and lets the player train, promote or release him.</summary>
public sealed class LockerRoomManager : QuorBehaviour
{
    private const string DefaultBaseballerId = "Default_Player_1";
    private const int FirstLevel = 1;

    private readonly LazyDataInlet<BaseballerUpgrade> _upgradeNotice = new();
    private List<string> _listBaseballers = [];

    /// <summary>The baseballer last stepped to. The arrows step on from him even when he could not be shown.</summary>
    private string _currentBaseballerId = string.Empty;
    private BaseballerProgress? _shown;

    /// <remarks>
    /// One upgrade at a time. The panels show their buttons usable again when they are opened anew, and a second level-up sent before
    /// the first is answered would be priced from the level before the first: the server charges from the level that the first
    /// reached, and the player's balance here would fall below his balance there.
    /// </remarks>
    private bool _isRequestRunning;

    public required LockerRoomStatsTable StatsTable { get; init; }
    public required BaseballerStand Stand { get; init; }
    public required RankPanel RankPanel { get; init; }
    public required LevelUpPanel LevelUpPanel { get; init; }
    public required AbilitySlots Abilities { get; init; }
    public required StarRow LevelStars { get; init; }
    public required Label BaseballerNameTxt { get; init; }
    public required Label BaseballerPositionTxt { get; init; }
    public required Label BaseballerLevelTxt { get; init; }
    public required Label MaxLevelByRarityTxt { get; init; }
    public required Label APTxt { get; init; }
    public required IReadOnlyList<SceneNode> Arrows { get; init; }

    /// <summary>Of a layout that keeps training under the table: hidden while the slider is out.</summary>
    public Button? ChangeAbilityBtn { get; init; }

    /// <summary>Of the same layout: usable only while the next level is affordable and below the cap.</summary>
    public Button? LevelUpAbilityBtn { get; init; }

    /// <summary>The release's popups open under it.</summary>
    public required Transform LockerRoomRootCanvas { get; init; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies Currencies { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private BaseballerLevelUpService LevelUpService { get => Injected(field); set; }
    [QuorDependency] private BaseballerStarUpService StarUpService { get => Injected(field); set; }
    [QuorDependency] private BaseballerReleaseService ReleaseService { get => Injected(field); set; }
    [QuorDependency] private AbilityLoader AbilityLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerUpgradeAnalyticsTracker Analytics { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }
    [QuorDependency] private LockerRoomSceneLoader Loader { get => Injected(field); set; }

    public void InOnSelectPreviousBaseballer() => Step(-1);

    public void InOnSelectNextBaseballer() => Step(1);

    public void InOnPressBack()
    {
        if (LevelUpPanel.SceneObject.ActiveSelf)
        {
            ShowRankUp();
        }
        else
        {
            Loader.UnLoadLockerRoom();
        }
    }

    public void InOnPressHome() => Loader.UnLoadLockerRoom(() => Host.InOnPressHomeButton().Forget());

    /// <summary>As the button reads: "Level up" leads to training, even when a level-up answered meanwhile reached the cap.</summary>
    public void InOnPressUpgrade()
    {
        if (RankPanel.IsRankUp)
        {
            OnRankUpPress();
        }
        else
        {
            ShowLevelUp();
        }
    }

    public void ShowLevelUp() => ShowPanel(isTraining: true);

    public void ShowRankUp() => ShowPanel(isTraining: false);

    /// <summary>For a layout that hides the abilities and arrows while the slider is out.</summary>
    public void OpenLevelSliderHandle() => ShowSliderLayout(true);

    public void BackHandle() => ShowSliderLayout(false);

    public void InOnLevelUpPress()
    {
        if (_isRequestRunning || _shown is not { } trained)
        {
            return;
        }

        // The slider and the arrows stay live while the server answers, so what was asked for is kept until then. Read when the
        // answer comes, the wish, the cost and the baseballer would be those shown by then: the record would be charged and written
        // for a level that the server never granted, or for someone else.
        var (owned, level, cost) = (trained.Owned, LevelUpPanel.WishLevel, trained.LevelCost(LevelUpPanel.WishLevel));
        _isRequestRunning = true;
        LevelUpPanel.ButtonLevelUp.Interactable = false;
        LevelUpService.LevelUp(owned.Id, level, _ =>
        {
            Currencies.DecreaseCurrency(cost.Currency, cost.Amount, GameConst.CurrencySectionName.LEVEL_UP);
            Baseballers.UpdateBaseballerLevelAfterUpgrading(owned.Id, level);
            AnnounceUpgrade(isStarUp: false);
            Analytics.AnalyticsLevelUpTracking(owned.Id, level, owned.Star);
        }, (_, _) => Refused(LevelUpPanel.ButtonLevelUp));
    }

    public void OnRankUpPress()
    {
        if (_isRequestRunning || _shown is not { } promoted)
        {
            return;
        }

        // Kept for the answer, as a level-up keeps what it asked for.
        var (id, star, costs) = (promoted.Owned.Id, promoted.Owned.Star + 1, promoted.StarCost);
        _isRequestRunning = true;
        RankPanel.ButtonUpgrade.Interactable = false;
        StarUpService.StarUp(id, _ =>
        {
            foreach (var (currency, amount) in costs)
            {
                Currencies.DecreaseCurrency(currency, amount, GameConst.CurrencySectionName.STAR_UP);
            }

            Baseballers.UpdateBaseballerStarAfterUpgrading(id, star);
            Baseballers.UpdateBaseballerLevelAfterUpgrading(id, FirstLevel);
            AnnounceUpgrade(isStarUp: true);
            Analytics.AnalyticsStarUpTracking(id, star);
        }, (_, _) => Refused(RankPanel.ButtonUpgrade));
    }

    public void InOnReleasePress()
    {
        if (_shown is not null)
        {
            ReleaseService.ConfirmOrRefuseAsync(LockerRoomRootCanvas, _shown.Owned.Id, onCancel: null, LeaveAfterRelease).Forget();
        }
    }

    /// <remarks>
    /// The baseballer is shown a frame after the room is made, under the same fade: the two in one frame took it 35 ms and more.
    /// </remarks>
    protected override void OnDependenciesReady() => ShowFirstAsync().Forget();

    private async Task ShowFirstAsync()
    {
        await Wait.NextFrame();
        if (this.IsAlive())
        {
            _listBaseballers = [.. Player.PlayerData.ListBaseballers.Keys];
            _currentBaseballerId = Loader.GetLockerRoomSelectedBaseballerIDVar ?? DefaultBaseballerId;
            LoadBaseballer(_currentBaseballerId);
        }
    }

    private void LeaveAfterRelease()
    {
        Loader.UnLoadLockerRoom();
        Host.TeamReservesUIModal?.RefreshReservesUI();

        // A released substitute still stood on the formation page's bench, and a swap with his card wrote him, no longer owned,
        // back into the preset; the page is filled again from the preset that the release has mended.
        Host.TeamFormationUIModal.SetupFieldInformation();
    }

    /// <summary>A refusal changes nothing; the button that was pressed may be pressed again.</summary>
    private void Refused(Button pressed)
    {
        _isRequestRunning = false;
        if (pressed.IsAlive())
        {
            pressed.Interactable = true;
        }
    }

    private void Step(int by)
    {
        if (_listBaseballers.Count is > 0 and var count)
        {
            var at = _listBaseballers.IndexOf(_currentBaseballerId);
            _currentBaseballerId = _listBaseballers[at < 0 ? 0 : (at + by + count) % count];
            LoadBaseballer(_currentBaseballerId);
        }
    }

    private void LoadBaseballer(string id)
    {
        if (Player.GetBaseballer(id) is { } owned && Baseballers.GetBaseBallerRecord(id) is { } record)
        {
            _shown = new(owned, record, DataLoader.Get<BaseballerRarityCollection>());
            LevelUpPanel.Take(_shown);

            // The pitches are listed in the rank panel; rows made while it is hidden would not be ready to fill.
            ShowRankUp();
            ShowInfo(_shown);
            Stand.LoadBaseballerModelsAsync(record).Forget();
        }
    }

    private void ShowInfo(BaseballerProgress baseballer)
    {
        var (owned, record) = (baseballer.Owned, baseballer.Record);
        (BaseballerNameTxt.Text, BaseballerPositionTxt.Text) = (record.Visual.ShortName, $"{record.Position}");
        APTxt.Text = $" +{record.ApGenerate?.Default ?? 0}";
        ShowLevelAndStars(baseballer);
        Abilities.Show(AbilityLoader.ExtractAbilityFromBaseBallerOfPlayer(owned.Id));
        StatsTable.InitFieldPositionAndNationFlag(record.Position, "FRANCE");
        StatsTable.UpdateBaseStatCellsUI(baseballer);
        StatsTable.UpdatePitchingStatsTableUI(record);
        RefreshLevelUpAbilityBtn();
    }

    /// <summary>Every slot stays shown; those beyond his star are unlit.</summary>
    private void ShowLevelAndStars(BaseballerProgress baseballer)
    {
        (BaseballerLevelTxt.Text, MaxLevelByRarityTxt.Text) = ($"Level {baseballer.Owned.Level}/", $"{baseballer.LevelCap}");
        LevelStars.Show(baseballer.Owned.Star);
    }

    private void RefreshLevelUpAbilityBtn()
    {
        if (LevelUpAbilityBtn is not null && _shown is not null)
        {
            LevelUpAbilityBtn.Interactable = Baseballers.CanUpgradeLevelBaseballer(_shown.Owned.Id);
        }
    }

    private void ShowPanel(bool isTraining)
    {
        RankPanel.SetActive(!isTraining);
        LevelUpPanel.SetActive(isTraining);
        if (_shown is null)
        {
            return;
        }

        if (isTraining)
        {
            LevelUpPanel.Show(_shown);
        }
        else
        {
            RankPanel.Show(_shown, Currencies);
        }
    }

    /// <summary>The slider stays where the layout puts it; closing the layout wishes the next level again.</summary>
    private void ShowSliderLayout(bool isOpen)
    {
        StatsTable.HideAbilityTable(isOpen);
        ChangeAbilityBtn?.SceneObject.SetActive(!isOpen);
        foreach (var arrow in Arrows)
        {
            arrow.SetActive(!isOpen);
        }

        if (isOpen)
        {
            LevelUpPanel.ShowSlider();
        }
        else if (_shown is not null)
        {
            StatsTable.UpdateBaseStatCellsUI(_shown);
            LevelUpPanel.Take(_shown);
        }

        RefreshLevelUpAbilityBtn();
    }

    /// <summary>
    /// The answer may come after the player has left; the record is changed all the same. A new level shows its stats at once; after
    /// a new star the stats, abilities and pitches stay as they were until the baseballer is shown again.
    /// </summary>
    private void AnnounceUpgrade(bool isStarUp)
    {
        _isRequestRunning = false;
        _upgradeNotice.UpdateValue(new());
        if (!this.IsAlive() || _shown is null)
        {
            return;
        }

        if (isStarUp)
        {
            RankPanel.Show(_shown, Currencies);
            LevelUpPanel.HideGains();
        }
        else
        {
            StatsTable.UpdateBaseStatCellsUI(_shown);
            RefreshLevelUpAbilityBtn();
        }

        ShowLevelAndStars(_shown);

        // The next level is wished again either way. A hidden panel shows it when it next opens, and one never opened has not yet been
        // set up to draw it.
        if (LevelUpPanel.SceneObject.ActiveSelf)
        {
            LevelUpPanel.Refresh(_shown);
        }
        else
        {
            LevelUpPanel.Take(_shown);
        }
    }
}
