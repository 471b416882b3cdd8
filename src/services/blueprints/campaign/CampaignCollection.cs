using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Services.Blueprints;

/// <summary>The campaign's tours and levels with their objectives, rewards, opponents and map layouts.</summary>
/// <remarks>A "level" is the key of a mission in its tour; a "mission index" is the number inside the mission's record.</remarks>
[BlueprintLoader(BlueprintKeys.Campaign)]
public sealed class CampaignCollection : BlueprintElementElement<CampaignBlueprint>
{
    private const int CampaignMode = 0;

    private readonly Dictionary<string, OrderedDictionary<int, MapItemData?>> _mapLevelConfigs = [];
    private readonly Dictionary<string, MapBGData> _mapBGConfigs = [];
    private readonly OrderedDictionary<string, string> _starAchievementDict = [];
    private readonly List<string> _starRewardNameList = [];
    private OrderedDictionary<string, int>? _totalStar;

    /// <summary>
    /// The tours as the first table that filled the collection lists them. A later fill keeps them, and with them the star totals
    /// and the level layouts already read; the game fills the tables once a start.
    /// </summary>
    public IReadOnlyList<Tour> TourData => IsLoaded ? field ??= Data.Tours : Data.Tours;

    /// <summary>The tours in the order in which they are played.</summary>
    public OrderedDictionary<string, Tour> TourMap { get; } = [];

    public Mission.Types.Opponent? OpponentTeamSelected { get; private set; }

    public override void Load()
    {
        TourMap.Clear();
        var tours = TourData;
        for (var i = 0; i < tours.Count; i++)
        {
            foreach (var playable in tours.Where(tour => tour.TourIndex == i + 1))
            {
                TourMap.Add(playable.TourId, playable);
            }

            var tour = tours[i];
            if (!_mapLevelConfigs.TryGetValue(tour.TourId, out var layouts))
            {
                _mapLevelConfigs[tour.TourId] = layouts = [];
            }

            if (MapLayoutJson.Parse<MapBGData>(tour.Visual?.MapBgs) is { } background)
            {
                _mapBGConfigs[tour.TourId] = background;
            }

            AddLevelLayouts(tour, layouts);
        }
    }

    public IReadOnlyList<Tour> GetTourData() => TourData;

    public Tour? GetTourData(int index) => TourData.FirstOrDefault(tour => tour.TourIndex == index);

    public Tour? GetTourData(string? tourId) => TourData.FirstOrDefault(tour => tour.TourId == tourId);

    public Tour? GetCurrentTourData(string? tourID) => GetTourData(tourID);

    /// <summary>The first tour that asks for nothing.</summary>
    public string? GetFirstTourID() => TourData.FirstOrDefault(tour => tour.EntryRule is null or { Level: 0, Star: 0 })?.TourId;

    public List<string> GetAllTourIDs() => [.. TourMap.Keys];

    public string? GetStadiumName(string tourId) => GetTourData(tourId)?.Visual?.Description;

    public IReadOnlyDictionary<string, int> GetListTotalTourStar() =>
        _totalStar ??= new(TourData.DistinctBy(tour => tour.TourId).Select(tour => KeyValuePair.Create(tour.TourId, tour.TotalStars())));

    public int GetTotalStar(string tourId) => GetListTotalTourStar().GetValueOrDefault(tourId);

    public int GetTotalStarInTour(string tourId) => GetTotalStar(tourId);

    public int GetStarTotalInTour(string tourId) => GetTotalStar(tourId);

    public int GetStarThresoldInTour(string tourId) => GetTourData(tourId)?.StarsToClaim() ?? 0;

    /// <summary>The entry rules of the tour's missions, summed.</summary>
    public (int Level, int Star) GetMissionProgress(string tourId) =>
        (MissionsOf(tourId).Sum(mission => mission.Rule?.Level ?? 0), MissionsOf(tourId).Sum(mission => mission.Rule?.Star ?? 0));

    /// <summary>Each objective's target by its id. The next call refills the same map.</summary>
    public IReadOnlyDictionary<string, string> GetStarAchievement(string tourId, int indexMisison)
    {
        _starAchievementDict.Clear();
        foreach (var star in StarsOf(tourId, indexMisison))
        {
            _starAchievementDict.TryAdd(star.Id, star.Value);
        }

        return _starAchievementDict;
    }

    /// <summary>The ids of the mission's objectives. The next call refills the same list.</summary>
    public IReadOnlyList<string> GetStarRewardNameList(string tourId, int indexMisison)
    {
        _starRewardNameList.Clear();
        _starRewardNameList.AddRange(StarsOf(tourId, indexMisison).Select(star => star.Id));
        return _starRewardNameList;
    }

    public IReadOnlyDictionary<string, int> GetStarReward(string tourId, int indexMisison, string starId) =>
        StarsOf(tourId, indexMisison).FirstOrDefault(star => star.Id == starId)?.Rewards ?? [];

    public Mission? GetMission(string tourId, int level) => GetTourData(tourId)?.Level.GetValueOrDefault(level);

    public int GetTicketPerLevel(string tourId, int level) => GetMission(tourId, level)?.Ticket ?? 0;

    public int GetLastLVInTour(string tourID) => GetTourData(tourID)?.LastLevel() ?? 0;

    public Mission.Types.MissionReward GetMissionRewardReplay(string tourId, int index) => MissionWithIndex(tourId, index)?.Reward ?? new();

    /// <summary>Each objective's first-time rewards by its id.</summary>
    public OrderedDictionary<string, IReadOnlyDictionary<string, int>> GetOnetimeReward(string tourId, int indexMission)
    {
        var rewards = new OrderedDictionary<string, IReadOnlyDictionary<string, int>>();
        foreach (var star in StarsOf(tourId, indexMission))
        {
            rewards.TryAdd(star.Id, star.Rewards);
        }

        return rewards;
    }

    /// <summary>Selects the mission's opponent. For an unknown mission the previous selection stays.</summary>
    public Mission.Types.Opponent? GetOpponentTeam(string tourId, int indexMission)
    {
        if (MissionsOf(tourId).LastOrDefault(mission => mission.Index == indexMission) is { } mission)
        {
            OpponentTeamSelected = mission.Opponent;
        }

        return OpponentTeamSelected;
    }

    public IReadOnlyDictionary<int, MapItemData?>? GetMapLevelConfig(string tourID) => _mapLevelConfigs.GetValueOrDefault(tourID);

    public MapItemData? GetMapLevelConfig(int gameMode, string tourID, int level) =>
        gameMode == CampaignMode ? GetMapLevelConfig(tourID)?.GetValueOrDefault(level) : null;

    public MapBGData? GetMapBGConfig(int gameMode, string tourID) =>
        gameMode == CampaignMode ? _mapBGConfigs.GetValueOrDefault(tourID) : null;

    private IEnumerable<Mission> MissionsOf(string tourId) => GetTourData(tourId)?.Level.Values ?? [];

    private Mission? MissionWithIndex(string tourId, int index) => MissionsOf(tourId).FirstOrDefault(mission => mission.Index == index);

    private IEnumerable<Mission.Types.Star> StarsOf(string tourId, int index) => MissionWithIndex(tourId, index)?.Stars.Values ?? [];

    /// <summary>Reads the layouts of the levels not read yet; a level whose layout text is empty is held without one.</summary>
    private static void AddLevelLayouts(Tour tour, OrderedDictionary<int, MapItemData?> layouts)
    {
        foreach (var (level, mission) in tour.Level)
        {
            if (!layouts.ContainsKey(level) && MapLayoutJson.TryParse<MapItemData>(mission.MapData, out var layout))
            {
                layouts.Add(level, layout);
            }
        }
    }
}
