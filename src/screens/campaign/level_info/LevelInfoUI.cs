using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

/// <summary>Shows who is played for what in a level, and starts the match.</summary>
public sealed class LevelInfoUI : UIModal
{
    private readonly LazyDataInlet<OpponentTeamSelected> _opponentTeamSelectedInlet = new();
    private HomeShareData.LevelItemSelectData? _level;
    private bool _isPopulated;

    public required PriceButton BtnPlay { get; init; }

    public required SceneNode GroupButtonObject { get; init; }

    public required SceneNode TextNotUnlock { get; init; }

    public required Label TextMission { get; init; }

    public required ClubSummary Player { get; init; }

    public required ClubSummary Opponent { get; init; }

    public required StarRow ListStarMission { get; init; }

    public required SceneNode StarTargetGroup { get; init; }

    public required IReadOnlyList<StarTargetHandler> TargetList { get; init; }

    public required SceneNode GroupOnetineRewards { get; init; }

    public required Transform RootRewardOnetime { get; init; }

    public required RewardItemBase RewardItemBase { get; init; }

    public required RewardItemBase RewardItemRepeating { get; init; }

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }

    private CampaignCollection Campaign => CampaignData.GetBlueprint();

    public void ClosePopup() => this.CloseSelf();

    public void BackToHome() => UIModalHostManager.CloseAllModalAsync().Forget();

    public void OpenInfo() => StarTargetGroup.SetActive(!StarTargetGroup.SceneObject.ActiveSelf);

    public void OpenTeamManagementUI() =>
        CommonSceneAndTemplateRef.TeamFormationUIModal.OpenAsync<UIModal>(GameVariables.RootCanvasHome.Value).Forget();

    public async Task OnPlay()
    {
        if (_level is not { IsUnlock: true, CurrentTourId: var tour, Data: var mission })
        {
            return;
        }

        SetActiveInputInteraction(false);
        if (!PlayerDataCurrencies.CanDecreaseCurrency(GameConst.Currency.TICKET, mission.Ticket))
        {
            await Refuse("NOT ENOUGH CURRENCY!", "Not enough Ticket to Play!");
            return;
        }

        (CampaignData.SelectedLevel.Value, CampaignData.SelectedTourID.Value) = (mission.Index, tour);
        if (await BattleServiceManager.SendRequestBattleStart(tour, mission.Index) is null)
        {
            await Refuse(CommonSceneAndTemplateRef.BadAnswerTitle, CommonSceneAndTemplateRef.BadAnswerText);
            return;
        }

        SceneChanges.ShowMatchIntro();
        _opponentTeamSelectedInlet.UpdateValue(new(mission.Opponent, Campaign.GetStadiumName(tour)));
        PlayerDataCurrencies.DecreaseCurrency(GameConst.Currency.TICKET, mission.Ticket, GameConst.CurrencySectionName.OTHER);
        await SceneChanges.EnterMatch();
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        BtnPlay.Clicked.AddListener(() => OnPlay().Forget());
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<HomeShareData.MissionSelectData>(
            selection => SetupLevelInfo(new(selection.CurrentTourId, selection.Data, IsUnlock: true)));
        Subscribe<HomeShareData.LevelItemSelectData>(SetupLevelInfo);
    }

    /// <summary>The selection already published when the screen subscribed is shown once its parts can show it.</summary>
    protected override Task PopulateDataAsync(IScreenData? data)
    {
        _isPopulated = true;
        SetData();
        return Task.CompletedTask;
    }

    /// <summary>The mission list offers only missions that can be played, so its selection is always unlocked.</summary>
    private void SetupLevelInfo(HomeShareData.LevelItemSelectData selection)
    {
        _level = selection;
        if (_isPopulated)
        {
            SetData();
        }
    }

    private async Task Refuse(string title, string content)
    {
        await CommonSceneAndTemplateRef.ShowDialogue(Transform.Parent, title, content);
        SetActiveInputInteraction(true);
    }

    private void SetData()
    {
        if (_level is not { CurrentTourId: var tour, Data: var mission })
        {
            return;
        }

        GroupButtonObject.SetActive(_level.IsUnlock);
        TextNotUnlock.SetActive(!_level.IsUnlock);
        StarTargetGroup.SetActive(false);
        (TextMission.Text, BtnPlay.Price.Text) = (mission.Name, mission.Ticket.ToString());
        var (roster, opponent) = (PlayerDataMaster.PlayerData.ListBaseballers, mission.Opponent);
        Player.Show(PlayerDataMaster.PlayerData.TeamId.Value, roster.Values.GetTeamStrength(), roster.Keys.First()).Forget();
        Opponent.Show(opponent.Team, opponent.TeamStrength, opponent.TeamInfo.Baseballers.Keys.First()).Forget();

        // Looking at a level leaves its record as it was: an empty record made here would count as a level reached, and the map,
        // which takes the level after the last won as current until the records reach beyond it, would then show unlocked a level
        // whose predecessor was never won, and its match would be refused by the server: a screen that says something false about
        // the player's own career.
        var record = CampaignData.GetTourLevel(tour, mission.Index);

        // The icons light by the objectives ever met, so one met in one match and another in the next light two.
        ListStarMission.Show(record?.Achievements.Count ?? 0);
        foreach (var (index, row) in TargetList.Index())
        {
            var objective = mission.Stars.Values.ElementAtOrDefault(index);
            row.SetActive(objective is not null);
            row.UpdateObjectiveUI(
                record?.Achievements.Contains(objective?.Id ?? string.Empty) == true,
                objective?.Id ?? string.Empty,
                objective?.Value ?? string.Empty);
        }

        GroupOnetineRewards.SetActive(record is not { Star: >= 1 });
        SetupOnetimeReward(mission);
        RewardItemRepeating.UpdateViews(
            new RepeatingRewardData { Id = GameConst.Currency.GACHA_CATEGORY, Value = mission.Reward.LimitRepeatingReward });
    }

    private void SetupOnetimeReward(Mission mission)
    {
        RootRewardOnetime.DestroyChildren(immediate: true);
        foreach (var (index, (id, amount)) in mission.Stars.Values.SelectMany(star => star.Rewards).Index())
        {
            var reward = new RepeatingRewardData { Id = id, Value = amount, AmountStar = index + 1 };
            RewardItemBase.Instantiate(RootRewardOnetime).UpdateViews(reward);
        }
    }
}
