/*
 * Turns the selected tour into rows for a snapping list and opens the level popup for the row that
 * is tapped. A subscription keeps the tour in _tour, and the scroller comes back through
 * IScrollSnap for its row template and its data, which OnUpdateData builds with Describe. A tap
 * returns through the row's TouchEvent to ItemOnTouchEvent, which publishes the mission.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

/// <summary>A tour's levels as a list, which the designers can switch on in place of the map.</summary>
public sealed class MissionUI : UIModal, IScrollSnap
{
    private const string FormatTextLevel = "Lvl.{0}";

    /// <summary>The level that the heading names: it is written once and not read from the player's record.</summary>
    private const int FirstLevel = 1;

    private readonly LazyDataInlet<HomeShareData.MissionSelectData> _missionSelectDataInlet = new();
    private HomeShareData.TourItemSelectData? _tour;

    public required Label TextLevel { get; init; }

    public required Label TextFinishMission { get; init; }

    public required ItemMissionBase ItemMissionBaseTemplate { get; init; }

    public required ScrollSnapTemplate ScrollSnap { get; init; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public Task PreloadTemplateAsync(ScrollSnapTemplate scroller)
    {
        scroller.SetTemplate(ItemMissionBaseTemplate);
        return Task.CompletedTask;
    }

    public void OnUpdateData(ScrollSnapTemplate scroller)
    {
        // Without a tour the list is empty and the title reads "Missions (0/0)". The index counts
        // places in Values from 0 and is not the mission's key.
        List<MissionItemData> rows = _tour is { } tour
            ? [.. tour.Proto.Values.Select((mission, index) => Describe(tour.TourID, mission, index))]
            : [];
        scroller.Data.List.Clear();
        scroller.Data.InsertItemsAtStart(rows);
        TextFinishMission.Text = $"Missions ({rows.Count(row => row.Unlocked)}/{rows.Count})";
    }

    public void OnCloseClicked() => this.CloseSelf();

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<HomeShareData.TourItemSelectData>(selection => _tour = selection);
        TextLevel.Text = string.Format(FormatTextLevel, FirstLevel);
        // The delegate has to be in place before InitAsync, since the scroller gets its template
        // and rows through it.
        ScrollSnap.ScrollDelegate = this;
        ScrollSnap.InitAsync().Forget();
    }

    /// <summary>
    /// The player's level is the number of open rows: level 3 is greater than indexes 0, 1 and 2,
    /// so the fourth row stays locked. A team without a name in the table is shown by its key.
    /// </summary>
    private MissionItemData Describe(string tourId, Mission mission, int index) => new()
    {
        CampaignLevelRecordProto = mission,
        TourId = tourId,
        Name = DataLoader.Get<BaseballTeamCollection>().GetTeamName(mission.Opponent.Team) ?? mission.Opponent.Team,
        Unlocked = PlayerDataMaster.GetPlayerLevel() > index,
        TouchEvent = ItemOnTouchEvent,
    };

    private void ItemOnTouchEvent(MissionItemData item)
    {
        if (item.Unlocked)
        {
            CommonSceneAndTemplateRef.LevelInfoPopup.OpenAsync<LevelInfoUI>(Transform.Parent).Forget();
            _missionSelectDataInlet.UpdateValue(new(item.TourId, item.CampaignLevelRecordProto));
        }
    }
}
