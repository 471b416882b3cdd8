using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;

namespace QuorVale.Screens.Campaign;

/// <summary>The map of one tour, laid out from the campaign table.</summary>
public sealed class LevelSelectionUI : UIModal
{
    private const int ChangeNameTask = 10;
    private const int AmountLevelToUnlockChangeName = 2;

    private static readonly MapItemData DefaultLayout = new() { Pos = new MapPos(1, 1), StadiumIconScale = 1 };

    private readonly LazyDataInlet<HomeShareData.LevelItemSelectData> _levelItemDataInlet = new();
    private string? _tourId;
    private float _heightFirstItem;

    public required LevelItemUI LevelItemTemplate { get; init; }

    public required Image MapBGTemplate { get; init; }

    public required Label TitleName { get; init; }

    public required ScrollView Scroller { get; init; }

    public required TourStarReward StarReward { get; init; }

    public GameMode GameMode { get; init; }

    private UiRect Container => Scroller.Content;

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }

    public void ClosePopup() => CloseAndPrompt().Forget();

    public void BackToHome() => UIModalHostManager.CloseAllModalAsync().Forget();

    public void UpdateUI()
    {
        var campaign = CampaignData.GetBlueprint();
        if (campaign.GetTourData(string.IsNullOrEmpty(_tourId) ? campaign.GetFirstTourID() : _tourId) is not { } tour)
        {
            return;
        }

        Container.DestroyChildren(immediate: true);
        TitleName.Text = tour.Visual.Name;
        StarReward.Show(tour.TourId);
        LayTiles(campaign.GetMapBGConfig((int)GameMode, tour.TourId));
        var current = Math.Clamp(CampaignData.GetCurrentLV(tour.TourId), 1, tour.Level.Keys.LastOrDefault() + 1);
        var nodes = tour.Level.Select((level, index) => Describe(tour, index, level.Key, level.Value, current)).ToList();
        nodes.ForEach(AddNode);
        _heightFirstItem = nodes[0].Data.Pos.Y;
        SnapTo((nodes.FindLast(node => node.IsCurrentLevel) ?? nodes[0]).Data.Pos.Y);
    }

    public bool CheckFTUEChangeName() =>
        !TutorialManager.CheckCompletedAllTasks()
        && !TutorialManager.CheckCompletedTask(ChangeNameTask)
        && UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_CHANGE_NAME_FIRST_TIME, 0) < 1
        && CampaignData.GetBlueprint().GetTourData(CampaignData.GetCurrentTourID()) is { TourIndex: GameConst.FIRST_TOUR_INDEX } tour
        && CampaignData.GetMissionPassed(tour.TourId) == AmountLevelToUnlockChangeName;

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<HomeShareData.TourItemSelectData>(selection => _tourId = selection.TourID);
        UpdateUI();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_LEVEL_SELECTION);
    }

    /// <summary>
    /// Two accounts of this prompt disagree, and this is how we read them together. The map's own account has its close open the
    /// favourite-club popup; the account of the home screen's popups has the map open the name popup, which goes on to the club popup
    /// once a name is saved. So the map asks for the name first, and the club follows from the name popup: only a saved name marks the
    /// prompt as answered, and the club popup alone would leave that mark unset and ask again at every close.
    /// </summary>
    private async Task CloseAndPrompt()
    {
        await UIModalHostManager.CloseCurrentModalAsync(this);
        if (CheckFTUEChangeName())
        {
            await CommonSceneAndTemplateRef.ChangeNamePopup.OpenAsync<UIModal>(GameVariables.RootCanvasHome.Value);
        }
    }

    private void LayTiles(MapBGData? background)
    {
        Container.Size = Container.Size with { Y = background?.Size.Y ?? Container.Size.Y };
        foreach (var tile in background?.Bgs ?? [])
        {
            var image = MapBGTemplate.Instantiate(Container);
            image.UiRect.AnchoredPosition = tile.Pos.GetVector2();
            if (CommonSpriteData.GetBackgroundLevelMap(tile.BgSprite) is { } sprite)
            {
                (image.Sprite, image.UiRect.Size) = (sprite, sprite.Size * (image.UiRect.Size.X / sprite.Size.X));
            }
        }
    }

    private LevelItemData Describe(Tour tour, int index, int level, Mission mission, int currentLevel) => new()
    {
        Mission = mission,
        LevelData = tour.Level.GetValueOrDefault(index + 1),
        TourId = tour.TourId,
        Index = index,
        Level = level,
        CurrentCompleteLevel = currentLevel,
        IsCurrentLevel = CampaignData.IsTourCurrentLevel(tour.TourId, index),
        IsUnlock = CampaignData.IsLevelUnlocked(tour.TourId, index),
        ShortName = DataLoader.Get<BaseballTeamCollection>().GetTeamById(mission.Opponent.Team)?.ShortName ?? string.Empty,
        NameClub = DataLoader.Get<BaseballTeamCollection>().GetTeamName(mission.Opponent.Team) ?? string.Empty,
        TeamId = mission.Opponent.Team,
        StarsAchievement = CampaignData.GetStarForLV(tour.TourId, level),
        IsLast = index == tour.Level.Count - 1,
        IsNearLast = index == tour.Level.Count - 2,
        Data = CampaignData.GetBlueprint().GetMapLevelConfig((int)GameMode, tour.TourId, level) ?? DefaultLayout,
    };

    private void AddNode(LevelItemData data)
    {
        var node = LevelItemTemplate.Instantiate(Container).Named($"LevelItemUI{data.Level}");
        node.UiRect.AnchoredPosition = data.Data.Pos.GetVector2();
        node.OnTouchEvent += ItemOnTouchEvent;
        node.SetData(data);
    }

    /// <summary>
    /// Moves the map so that the level that stands so high on it stands twice as high as the first level above the foot of the view.
    /// The map's content hangs from the foot of the view, so its position is how far its own foot lies above the view's. At the foot
    /// of the map, where that would leave a gap, the scroller's limit brings it down to the view's foot.
    /// </summary>
    private void SnapTo(float height)
    {
        Layout.Flush();
        Container.AnchoredPosition = new Vector2(0, (2 * _heightFirstItem) - height);
    }

    private void ItemOnTouchEvent(LevelItemData item)
    {
        CommonSceneAndTemplateRef.LevelInfoPopup.OpenAsync<LevelInfoUI>(Transform.Parent).Forget();
        _levelItemDataInlet.UpdateValue(new(item.TourId, item.Mission, item.IsUnlock));
    }
}
